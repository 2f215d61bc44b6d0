/*
 * Builds a binder cell from the shared tile, laying a shade for the turn and a badge for copies
 * over it. Cell fills the BinderCard's fields, and BinderCard later drives both overlays. The
 * badge sprites are drawn once and shared by all cells.
 */
using SkiaSharp;
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Binder;

/// <summary>A cell of the binder's grid.</summary>
public static class BinderCardTemplate
{
    private static readonly Vector2 BadgeSize = new(64f, 44f);
    /// <summary>
    /// BinderCard takes index copies minus 2, clamped, so the order matters: 2 copies give ×2,
    /// while 9 or 40 give 9+. BadgeSize must stay above this field, as static fields are
    /// initialised in text order and DrawBadge reads it.
    /// </summary>
    private static readonly Sprite[] Badges =
        [.. new[] { "×2", "×3", "×4", "×5", "×6", "×7", "×8", "9+" }.Select(DrawBadge)];

    /// <summary>For builders: a cell of that width that can be cloned.</summary>
    public static SceneObject Cell(out BinderCard cell, float width) => Template.Embed(out cell, view =>
    {
        view.duplicateSprites = Badges;
        var shade = CardTileTemplates.Silhouette(Theme.White).As(out view.tiltFade);
        view.tiltFade.SceneObject.SetActive(false);
        view.tiltFade.Gradient = new ImageGradient(Theme.Night, Theme.Night.WithAlpha(0.2f), Horizontal: true);
        var badge = Picture()
            .Named("Copies")
            .Size(BadgeSize.X, BadgeSize.Y)
            .At(Anchor.TopRight, -10f, -16f)
            .As(out view.duplicateCards);
        view.duplicateCards.Enabled = false;
        return CardTileTemplates.Tile(view, width, out view.effects, shade, badge);
    });

    private static Sprite DrawBadge(string count) => Sprite.Draw(BadgeSize.X, BadgeSize.Y, canvas =>
    {
        const float Rim = 3f;
        var (width, height) = (BadgeSize.X, BadgeSize.Y);
        using var font = Font.Get(FontWeight.Black, italic: true).CreateSkiaFont(TextStyle.Body.Size);
        using var night = new SKPaint { IsAntialias = true, Color = Theme.Night.ToSkia() };
        using var cyan = new SKPaint { IsAntialias = true, Color = Theme.Cyan.ToSkia() };
        canvas.DrawRoundRect(0f, 0f, width, height, height / 2f, height / 2f, night);
        // The dark shape shows as a rim around this smaller one, which is 58 by 38 with corners of
        // radius 19.
        canvas.DrawRoundRect(Rim, Rim, width - 2f * Rim, height - 2f * Rim, height / 2f - Rim, height / 2f - Rim, cyan);
        // The Y given is the text's baseline, so it lies half a capital's height below the middle
        // to centre the digits.
        canvas.DrawText(count, width / 2f, (height + font.Metrics.CapHeight) / 2f, SKTextAlign.Center, font, night);
    });
}
