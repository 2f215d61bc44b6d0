/*
 * Lists the languages on offer and keeps the chosen one on show and in the saved LocalisationData.
 * CreateLanguageTiles must come first: it fills two parallel arrays, definitions and rows, in
 * which one index stands for the same language. ChangeCurrentLanguage moves the tick and then
 * relies on SetCurrentLanguage for the name, flag and saving. A click on a row closes the list and
 * passes its index to the owner, who is expected to call back with it.
 */
using Velmora.CorePlatform.Localisation;

namespace Velmora.CorePlatform.MainMenu.Common;

/// <summary>The language picker. It saves the locale that it shows; switching the texts is its owner's job.</summary>
public sealed class LanguageDropdown : Component
{
    internal Text languageText = null!;
    internal SceneObject dropdownObject = null!;
    internal SceneObject upArrow = null!;
    internal SceneObject downArrow = null!;
    internal Image flag = null!;
    internal Button button = null!;
    internal Template languageButtonTemplate = null!;

    private LanguageDefinition[] languageDefinitions = [];
    private LanguageButton[] languageButtons = [];

    /// <summary>Raised with the new <see cref="IsOpen"/>.</summary>
    public event Action<bool>? OnStateChanged;

    public LanguageDefinition? CurrentLanguageDefinition { get; private set; }

    public bool IsOpen { get; private set; }

    /// <summary>Builds the rows and takes over the definitions. Unless one has the current locale, the first is chosen.</summary>
    public void CreateLanguageTiles(LanguageDefinition[] languageDefinitions, Action<int> onClick)
    {
        ArgumentNullException.ThrowIfNull(languageDefinitions);
        this.languageDefinitions = languageDefinitions;
        // The index given to onClick is the position in both arrays, which is what
        // ChangeCurrentLanguage takes.
        languageButtons = [.. languageDefinitions.Select((language, index) => CreateRow(language, () => onClick(index)))];

        var locale = AppDefines.Localisation.GetCurrentLocale();
        // The search gives -1 when no locale is equal, which Max turns into 0, the first language.
        // If two entries share the locale, the last wins. With an empty array, index 0 is rejected
        // by ChangeCurrentLanguage, which logs an error and changes nothing.
        ChangeCurrentLanguage(Math.Max(0, Array.FindLastIndex(languageDefinitions, language => language.Locale == locale)));
    }

    public void ChangeCurrentLanguage(int index)
    {
        if (index < 0 || index >= languageButtons.Length)
        {
            DebugLogger.LogError("Invalid language index during current language assignment");
            return;
        }

        SetCurrentLanguage(index);
        foreach (var (position, row) in languageButtons.Index())
        {
            row.SetIsCurrent(position == index);
        }
    }

    /// <summary>
    /// Does not check the index, so one out of range throws; ChangeCurrentLanguage checks it
    /// beforehand.
    /// </summary>
    public void SetCurrentLanguage(int index) => SetCurrentLanguage(languageDefinitions[index]);

    /// <summary>
    /// Null means that no match was found and keeps the present choice. The ticks in the list are
    /// not touched here.
    /// </summary>
    public void SetCurrentLanguage(LanguageDefinition? language)
    {
        if (language is null)
        {
            return;
        }

        CurrentLanguageDefinition = language;
        languageText.Value = language.LanguageName;
        ShowFlag();

        // Each visit to the menu shows the saved choice again, which need not be written again.
        if (LocalisationData.Load()?.Locale != language.Locale)
        {
            new LocalisationData(language.Locale).Save();
        }
    }

    public void ToggleDropdown()
    {
        IsOpen = !IsOpen;
        // Raised after IsOpen has changed but before the list itself is shown or hidden.
        OnStateChanged.SafeInvoke(IsOpen);
        ShowList();
    }

    protected override void OnStarted()
    {
        button.Clicked += ToggleDropdown;
        ShowList();
    }

    protected override void OnActivated()
    {
        if (languageButtons.Length == 0)
        {
            return;
        }

        // A finished download is not announced by LanguageDefinition, so flags that have arrived
        // since the last visit are picked up here.
        Array.ForEach(languageButtons, row => row.SetFlag());
        ShowFlag();
        var locale = AppDefines.Localisation.GetCurrentLocale();
        // Matches more loosely than CreateLanguageTiles: the current locale need only be
        // contained, so "en" finds "en-GB", and the first such entry is taken.
        SetCurrentLanguage(
            Array.Find(languageDefinitions, language => language.Locale.Contains(locale, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The dropdown owns the definitions. Releasing them also covers flags still downloading, which
    /// are then freed on arrival.
    /// </summary>
    protected override void OnDestroying() => Array.ForEach(languageDefinitions, language => language.Release());

    private LanguageButton CreateRow(LanguageDefinition language, Action onChosen)
    {
        var row = languageButtonTemplate.Instantiate<LanguageButton>(dropdownObject.Transform);
        // A row can be clicked while the list is open, so toggling closes it, and does so before
        // the owner reacts.
        row.SetDataDrivenFields(language, () =>
        {
            ToggleDropdown();
            onChosen();
        });
        return row;
    }

    private void ShowFlag()
    {
        // The image is switched off while there is no flag, so that no empty picture is drawn.
        flag.Texture = CurrentLanguageDefinition?.FlagImage;
        flag.Enabled = flag.Texture is not null;
    }

    private void ShowList()
    {
        dropdownObject.SetActive(IsOpen);
        upArrow.SetActive(IsOpen);
        downArrow.SetActive(!IsOpen);
    }
}
