using Velmora.Engine.UI;

namespace Velmora.CorePlatform.Utils;

/// <summary>Gives one label the font size that another has ended up with, each time it is enabled.</summary>
public sealed class TextSizeMatcher : Component
{
    internal Text mainText = null!;
    internal Text textToMatch = null!;

    public async Task SetTextSize()
    {
        await Frames.End();
        if (mainText.IsAlive() && textToMatch.IsAlive())
        {
            mainText.FontSize = textToMatch.FittedFontSize;
        }
    }

    protected override void OnActivated() => SetTextSize().Forget();
}
