namespace Velmora.CorePlatform.MatchMaking;

/// <summary>One side of a match to come: a club's crest and name, which fade in.</summary>
public sealed class MatchMakingTeamElement : Component
{
    internal float fadeDuration = 1f;
    internal CrestRenderer crestRenderer = null!;
    internal Text teamName = null!;

    private CanvasGroup canvasGroup = null!;
    private AbstractAnimation? fade;

    public Text TeamName => teamName;

    public float FadeDuration => fadeDuration;

    /// <summary>An element shows one club in its life.</summary>
    public void SetPlayer(MatchMakingPlayer player, Action? onComplete = null)
    {
        teamName.Value = player.TeamName;
        crestRenderer.Initialize(
            parent: null, new CrestRendererArgs([.. player.Crest], UserModel: null, player.League, player.PrestigeType));
        fade = canvasGroup.Fade(canvasGroup.Alpha, 1f, fadeDuration);
        fade.Play(onComplete);
    }

    public void Hide() => canvasGroup.Alpha = 0f;

    protected override void OnCreated() => canvasGroup = GetComponent<CanvasGroup>()!;

    protected override void OnDestroying() => fade.SafeAbort();
}
