/*
 * Adds an article's headline, from the first action, and its start date, as a short date in the
 * current language, to the plain pop-up.
 */
using PLENK.Localisation;

namespace Velmora.CorePlatform.Popup;

/// <summary>A pop-up that announces an article, with its headline and date.</summary>
public sealed class NewsArticleView : BaseNewsPopup
{
    internal Text newsArticleHeader = null!;
    internal Text newsArticleDateText = null!;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        // Set before the base call, which already decides there whether the picture's frame is
        // shown.
        DisplayPlaceholderImage = true;
        base.Initialize(parent, args);
        newsArticleHeader.Value = PopUpData.FirstAction?.Name;
        newsArticleDateText.Value = DateTimeParser.ParseDateTime(PopUpData.StartDate).ToString("d", Localiser.CurrentLocale);
    }
}
