namespace Velmora.CorePlatform.Match.Views;

/// <summary>One reaction to pick. Its background is the highlight of the chosen one.</summary>
public sealed class EmojiButtonView : Component
{
    internal Image emojiImage = null!;
    internal Button emojiButton = null!;
    internal Graphic background = null!;

    public Image EmojiImage => emojiImage;
    public Button EmojiButton => emojiButton;
    public Graphic Background => background;
}
