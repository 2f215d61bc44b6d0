/*
 * Builds text elements. The shorthands differ only in the style they hand to Styled, which makes a
 * rectangle filling its parent, puts a Text on it, lets the style set it up and attaches the
 * caption.
 */
using PLENK.Localisation;

namespace Velmora.Kit;

// Texts, largest first. All are centred, and shrink a little before they are cut short.
public static partial class Ui
{
    public static SceneObject Display(Caption caption = default) => Styled(TextStyle.Display, caption);

    public static SceneObject Title(Caption caption = default) => Styled(TextStyle.Title, caption);

    public static SceneObject Heading(Caption caption = default) => Styled(TextStyle.Heading, caption);

    public static SceneObject Label(Caption caption = default) => Styled(TextStyle.Label, caption);

    public static SceneObject Tag(Caption caption = default) => Styled(TextStyle.Tag, caption);

    public static SceneObject Lead(Caption caption = default) => Styled(TextStyle.Lead, caption);

    public static SceneObject Body(Caption caption = default) => Styled(TextStyle.Body, caption);

    public static SceneObject Note(Caption caption = default) => Styled(TextStyle.Note, caption);

    public static SceneObject Styled(TextStyle style, Caption caption = default)
    {
        var element = Element("Text").With(out Text text, style.ApplyTo);
        // A default caption leaves the text empty, ready for code to fill through As or Set.
        text.Value = caption.Text ?? "";
        // Only a keyed caption gets a LocalisedText, which holds the key as an int; others keep
        // the value set above.
        return caption.Key is { } key
            ? element.With<LocalisedText>(localised => localised.LocalisedValue = new LocalisedValue((int)key))
            : element;
    }
}
