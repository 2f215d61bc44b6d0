namespace Velmora.CorePlatform.Match.Views;

/// <summary>How a score sits on its board, on the score bar and on the stadium's big screens alike.</summary>
internal static class ScoreLayout
{
    private const float GlowSize = 220f;

    /// <summary>
    /// One side's score in a box of <paramref name="size"/>, wide enough for two digits, that begins
    /// <paramref name="dashClearance"/> off the middle of the board: half the dash and a gap.
    /// </summary>
    // A score stands a fixed gap off the dash and grows away from it, so that two digits, even at the height of a pulse,
    // keep as clear of the dash as one does, and stay on the board.
    public static SceneObject Goals(
        float side, SceneObject figure, float dashClearance, Vector2 size, out Text score, out SceneObject? glow, float y = 0f)
    {
        var (inner, alignment) = side < 0f ? (Anchor.Right, Alignment.Right) : (Anchor.Left, Alignment.Left);
        return Box(
                glow = Halo(Theme.Gold, GlowSize).Hidden(),
                figure.Align(alignment).Size(size.X, size.Y).At(inner).As(out score))
            .Size(size.X, size.Y)
            .At(Anchor.Center, side * (dashClearance + size.X / 2f), y);
    }
}
