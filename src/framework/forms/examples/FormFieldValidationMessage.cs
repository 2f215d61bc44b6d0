using PLENK.Forms.Fields;
using Velmora.Engine.UI;

namespace PLENK.Forms.Examples;

/// <summary>Shows a field's validation failure on the label of the same object, which is hidden otherwise.</summary>
public class FormFieldValidationMessage : Component
{
    private Text label = null!;
    private bool hasMessage;

    public AbstractFormField Field { get; set; } = null!;

    public void DisplayMessage(string message)
    {
        hasMessage = true;
        label.Value = message;
        SetActive(true);
    }

    public void RemoveMessage()
    {
        hasMessage = false;
        label.Value = "";
        SetActive(false);
    }

    protected override void OnCreated()
    {
        label = GetComponent<Text>()!;
        Field.OnValidationFailed += validator => DisplayMessage(validator.Error);
        Field.OnValidationSuccess += RemoveMessage;
        Field.OnFieldReset += RemoveMessage;
    }

    // A label that starts out inactive first becomes active by its first message, which must stay.
    protected override void OnStarted() => SetActive(hasMessage);
}
