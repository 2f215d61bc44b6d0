using PLENK.Forms.Fields;
using Velmora.Engine.UI;

namespace PLENK.Forms;

public sealed record FieldConfig(AbstractFormField Field, bool ClearOnSubmit = false);

/// <summary>An ordered list of uniquely named fields that are validated and submitted together.</summary>
public class Form : Component
{
    private readonly List<FieldConfig> fieldConfigs = [];
    private Button? submitButton;

    /// <summary>Raised with the fields by name when a submission finds them all valid.</summary>
    public event Action<IReadOnlyDictionary<string, AbstractFormField>>? OnSubmitForm;

    public void SetSubmitButton(Button? button)
    {
        submitButton?.Clicked -= SubmitForm;
        submitButton = button;
        submitButton?.Clicked += SubmitForm;
    }

    public void SubmitForm()
    {
        // Every field is asked, so that each invalid one shows its own message.
        var isValid = true;
        foreach (var field in GetAllFields())
        {
            isValid &= field.Validate();
        }

        if (isValid)
        {
            var fields = GetAllFields().ToDictionary(field => field.FieldName);
            OnSubmitForm?.Invoke(fields);
        }

        foreach (var config in fieldConfigs.FindAll(config => config.ClearOnSubmit))
        {
            config.Field.Clear();
        }
    }

    public void AddFormField(AbstractFormField formField, bool clearOnSubmit = false) =>
        fieldConfigs.Add(new FieldConfig(formField, clearOnSubmit));

    /// <summary>False when the field is not in the form.</summary>
    public bool RemoveFormField(AbstractFormField formField) =>
        fieldConfigs.Find(config => config.Field == formField) is { } found && fieldConfigs.Remove(found);

    public AbstractFormField[] GetAllFields() => [.. fieldConfigs.Select(config => config.Field)];

    public AbstractFormField? GetField(string fieldName) =>
        fieldConfigs.Find(config => config.Field.FieldName == fieldName)?.Field;

    public void ResetFields()
    {
        foreach (var field in GetAllFields())
        {
            field.Reset();
        }
    }

    protected override void OnDestroying() => SetSubmitButton(null);
}
