using Velmora.CorePlatform.Match.Models.Net;

namespace Velmora.CorePlatform.MatchMaking;

/// <summary>A screen of a matchmaking state. Its argument is the connection to the matchmaker, if one is open.</summary>
public abstract class AbstractMatchMakerView : AbstractController
{
    internal Button? backButton;

    protected NetMessageBuffer? matchmakerConnection;

    public event Action? OnBackButtonClicked;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        matchmakerConnection = args as NetMessageBuffer;
        backButton?.Clicked += GoBack;
    }

    /// <summary>An override reveals the opponent and then calls <paramref name="onComplete"/>, which starts the match.</summary>
    public virtual void OpponentFound(MatchMakingPlayer opponent, Action onComplete) => backButton?.Interactable = false;

    /// <summary>Does what the back button does.</summary>
    protected void GoBack() => OnBackButtonClicked.SafeInvoke();
}
