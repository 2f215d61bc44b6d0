/*
 * Passes the clicks of two buttons on as events, and leaves it to the owner to open the next view.
 */
using Velmora.CorePlatform.MatchMaking;

namespace Velmora.CorePlatform.H2H;

/// <summary>The choice between making a code and using a friend's.</summary>
public sealed class H2HMenuView : AbstractMatchMakerView
{
    internal Button createMatchButton = null!;
    internal Button joinMatchButton = null!;

    public event Action? OnCreateMatchClicked;
    public event Action? OnJoinMatchClicked;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // The event is read at the click, so the owner may subscribe after Initialize.
        createMatchButton.Clicked += () => OnCreateMatchClicked.SafeInvoke();
        joinMatchButton.Clicked += () => OnJoinMatchClicked.SafeInvoke();
    }

    public override void OpponentFound(MatchMakingPlayer opponent, Action onComplete)
    {
        // Once an opponent is known, a further click must not start another request.
        createMatchButton.Interactable = joinMatchButton.Interactable = false;
        base.OpponentFound(opponent, onComplete);
    }
}
