/*
 * Shows one language by name, flag and tick, and reports clicks on it. LanguageDropdown makes the
 * row from a template and calls SetDataDrivenFields first, as SetFlag has no definition to read
 * before that.
 */
namespace Velmora.CorePlatform.MainMenu.Common;

/// <summary>One row of the <see cref="LanguageDropdown"/>.</summary>
public sealed class LanguageButton : Component
{
    internal Button button = null!;
    internal Graphic background = null!;
    internal Text languageName = null!;
    internal Image languageFlag = null!;
    internal SceneObject tick = null!;
    internal Color selectedLanguageColor;
    internal Color defaultLanguageColor;

    private LanguageDefinition? languageDefinition;

    public void SetDataDrivenFields(LanguageDefinition languageDefinition, Action onClicked)
    {
        this.languageDefinition = languageDefinition;
        // Adds a handler and does not replace one, so a second call on the same row would run both
        // actions on a click.
        button.Clicked += onClicked;
        languageName.Value = languageDefinition.LanguageName;
    }

    public void SetIsCurrent(bool isCurrent)
    {
        tick.SetActive(isCurrent);
        background.Color = isCurrent ? selectedLanguageColor : defaultLanguageColor;
    }

    /// <summary>Shows the flag if it has arrived.</summary>
    public void SetFlag()
    {
        // Without a flag the image is left as it is, so this may be called again at any time.
        if (languageDefinition?.FlagImage is { } flag)
        {
            (languageFlag.Texture, languageFlag.Enabled) = (flag, true);
        }
    }
}
