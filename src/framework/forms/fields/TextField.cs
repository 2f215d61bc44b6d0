/*
 * Exposes a text input's content as a form value and restores its initial text on reset. The alias
 * is needed because this class shares the engine control's name.
 */
using TextInput = Velmora.Engine.UI.TextField;

namespace PLENK.Forms.Fields;

/// <summary>The form field of the text input on the same object.</summary>
public class TextField : AbstractFormField
{
    private string defaultValue = "";

    public TextInput InputField { get; private set; } = null!;

    public string Text
    {
        get => InputField.Text;
        set => InputField.Text = value;
    }

    public override object GetValue() => Text;

    public override void SetDefaultValue() => Text = defaultValue;

    protected override void OnCreated()
    {
        base.OnCreated();
        InputField = GetControl<TextInput>();
        // Whatever the input holds at creation becomes the default.
        defaultValue = Text;
    }
}
