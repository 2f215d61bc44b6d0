using PLENK.Forms.Fields;

namespace PLENK.Forms.Validation;

/// <summary>One rule for the form field on the same object. The message is the screen's: the framework has no texts.</summary>
public abstract class AbstractValidator : Component
{
    private string errorMessage = "";

    public string Error => errorMessage;
    public AbstractFormField FormField { get; private set; } = null!;

    public void SetErrorMessage(string message) => errorMessage = message;

    public abstract bool Validate();

    protected override void OnCreated() =>
        FormField = GetComponent<AbstractFormField>() ?? throw new InvalidOperationException($"{this} has no form field.");

    protected T FieldAs<T>() where T : AbstractFormField =>
        FormField as T ?? throw new InvalidOperationException($"{this} only validates a {typeof(T).Name}.");
}
