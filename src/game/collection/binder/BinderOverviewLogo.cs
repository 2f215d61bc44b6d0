using Velmora.CorePlatform.Content;

namespace Velmora.CorePlatform.Binder.Views;

/// <summary>A club's tile on the overview: its emblem, and how much of its page is filled.</summary>
public sealed class BinderOverviewLogo : Component
{
    public const float LOGO_SCALE = 0.9f;

    internal Button button = null!;
    internal Plate background = null!;
    internal Template logoViewTemplate = null!;
    internal Transform logoViewRoot = null!;
    internal Text clubName = null!;
    internal ProgressBar fillCompletionImage = null!;
    internal Text fillCompletionText = null!;
    internal Plate fillBorderImage = null!;

    private BinderLogoView? logoView;

    public Button Button => button;

    /// <summary>Of the club's card records, whether or not the catalogue knows them all.</summary>
    public static Completion GetPercentageOwned(BinderPageDefinition page) => new(page.OwnedCards, page.ClubData.Cards.Count);

    public async Task UpdateFromPageDefinition(BinderPageDefinition page)
    {
        var config = await ContentResourceUtils.LoadConfigAsync<BinderLogosConfig>();
        if (config is null || await config.GetPageLogo(page.ClubData.ClubID) is not { } logo || !this.IsAlive())
        {
            return;
        }

        background.Style = PlateStyle.Panel with { Top = logo.BackgroundColor };
        fillBorderImage.Style = PlateStyle.Well with { Edge = logo.BarBorderColor };
        fillCompletionText.Color = logo.TextColor;
        clubName.Value = page.ClubData.ClubName;

        logoView ??= logoViewTemplate.Instantiate<BinderLogoView>(logoViewRoot);
        logoView.PreferAlternativeLogo = true;
        logoView.Transform.LocalScale = new Vector3(LOGO_SCALE);
        logoView.UpdateLogo(logo);
        logoView.SetSelectedWithoutAnimation();

        // One card owned is never shown as nothing.
        var owned = GetPercentageOwned(page);
        fillCompletionImage.Value = owned.Share;
        fillCompletionText.Value = $"{Math.Max(owned.WholePercent, Math.Sign(owned.Owned))}%";

        // The figure, not the figure with its sign, stands where the template puts the text. The column places the
        // text, so the shift is the text's own offset there, which every layout keeps and a second update does not add to.
        var (font, size) = (fillCompletionText.Weight, (int)fillCompletionText.FontSize);
        fillCompletionText.SceneObject.GetOrAddComponent<LayoutElement>().Offset =
            new Vector2(TextUtils.GetSize("%", font, size).X - TextUtils.GetSize("0", font, size).X, 0f);
    }
}
