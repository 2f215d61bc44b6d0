using PLENK.Forms.Fields;
using Velmora.Engine.UI;

namespace PLENK.Forms.Examples;

/// <summary>A radio button that is picked with a button and shows its selection on a toggle.</summary>
public class BasicRadioButton : RadioButton
{
    public Button SelectButton { get; set; } = null!;
    public Toggle Toggle { get; set; } = null!;

    public override void SetSelected(bool selected) => Toggle.IsOn = selected;

    protected override void OnCreated() => SelectButton.Clicked += NotifySelected;
}
