namespace Velmora.CorePlatform.Match.Views;

/// <summary>A line at the foot that says what the player can do now. Its argument supplies the text, or none.</summary>
public sealed class TurnHintView : AbstractController
{
    public const string ViewPath = MatchDefines.Views.VIEWS + "TurnHintView";

    private const float FadeSpeed = 6f;

    internal Text text = null!;
    internal CanvasGroup group = null!;

    private Func<Keys?> wantedHint = null!;
    private Keys? shownHint;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        wantedHint = (Func<Keys?>)args!;
        group.Alpha = 0f;
    }

    // One hint fades out before the next fades in.
    protected override void OnUpdate()
    {
        var wanted = wantedHint();
        if (wanted != shownHint && group.Alpha == 0f)
        {
            shownHint = wanted;
            text.Value = wanted is { } key ? Loc.Get(key) : "";
        }

        var alpha = wanted is not null && wanted == shownHint ? 1f : 0f;
        group.Alpha = Maths.MoveTowards(group.Alpha, alpha, FadeSpeed * Time.UnscaledDeltaTime);
    }
}
