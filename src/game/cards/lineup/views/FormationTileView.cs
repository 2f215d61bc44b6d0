/*
 * Shows a formation's picture and rows in a selected or an unselected look. The chooser's
 * controller calls SetUpFormation and then SetSelected; after that, a click lets listeners clear
 * the tiles before this one flips itself.
 */
using FormationType = Velmora.CorePlatform.Formation.FormationDefines.FormationType;

namespace Velmora.CorePlatform.LineUp;

/// <summary>One formation of the chooser. A selected tile cannot be clicked.</summary>
public sealed class FormationTileView : Component
{
    /// <summary>
    /// {0} is the key built from the formation's digits, {1} is SELECTED or nothing.
    /// </summary>
    public const string IMAGE_LOCATION_FORMAT = LineUpDefines.SPRITES + "formation{0}{1}";
    public const string SELECTED = "_selected";

    internal Image selectedImage = null!;
    internal Image deSelectedImage = null!;
    internal Color selectedTextColor = Theme.Night;
    internal Color deSelectedTextColor = Theme.White;
    internal FontWeight selectedTextFont = FontWeight.Black;
    internal FontWeight deSelectedTextFont = FontWeight.Bold;
    internal Text formationText = null!;
    internal SceneObject selectedIcon = null!;
    internal Button tileButton = null!;

    /// <summary>Raised before the tile selects itself.</summary>
    public event Action? OnClicked;

    public FormationType Formation { get; private set; }

    public bool IsSelected { get; private set; }

    public void SetUpFormation(FormationType formation)
    {
        if (formation == FormationType.None)
        {
            DebugLogger.LogError("Missing formation data. Formation not set.");
            return;
        }

        Formation = formation;
        // The digits in the enum member's name are the rows: 4, 4 and 2 give the text 4-4-2 and
        // the key _4_4_2, so the sprites end in formation_4_4_2_selected and formation_4_4_2.
        var rows = formation.ToString().Where(char.IsDigit).ToArray();
        var key = "_" + string.Join('_', rows);
        formationText.Value = string.Join('-', rows);
        selectedImage.Sprite = Sprite.Load(string.Format(IMAGE_LOCATION_FORMAT, key, SELECTED));
        deSelectedImage.Sprite = Sprite.Load(string.Format(IMAGE_LOCATION_FORMAT, key, ""));
    }

    public void SetSelected(bool isSelected)
    {
        IsSelected = isSelected;
        selectedIcon.SetActive(isSelected);
        selectedImage.SetActive(isSelected);
        deSelectedImage.SetActive(!isSelected);
        // Hiding the button while selected keeps a second click from unselecting the tile.
        tileButton.SetActive(!isSelected);
        formationText.Color = isSelected ? selectedTextColor : deSelectedTextColor;
        formationText.Weight = isSelected ? selectedTextFont : deSelectedTextFont;
    }

    protected override void OnCreated() => tileButton.Clicked += () =>
    {
        // Listeners run first because they clear this tile as well; flipped beforehand, it would
        // be cleared again and nothing would stay selected.
        OnClicked.SafeInvoke();
        SetSelected(!IsSelected);
    };
}
