using PLENK.Forms.Validation;

namespace PLENK.Forms.Fields;

/// <summary>A named value of a <see cref="Form"/>, checked by the validators that are on its object when it is created.</summary>
public abstract class AbstractFormField : Component
{
    private AbstractValidator[] validators = [];

    public event Action? OnFieldCleared;

    public event Action? OnFieldReset;

    public event Action? OnValidationSuccess;

    /// <summary>Raised for the first validator that fails; the later ones do not run.</summary>
    public event Action<AbstractValidator>? OnValidationFailed;

    public string FieldName { get; set; } = "";

    public abstract object? GetValue();

    public abstract void SetDefaultValue();

    public virtual string GetStringValue() => GetValue()?.ToString() ?? "";

    public bool Validate()
    {
        if (Array.Find(validators, validator => !validator.Validate()) is { } failed)
        {
            OnValidationFailed.SafeInvoke(failed);
            return false;
        }

        OnValidationSuccess.SafeInvoke();
        return true;
    }

    public void Clear()
    {
        SetDefaultValue();
        OnFieldCleared.SafeInvoke();
    }

    public void Reset()
    {
        SetDefaultValue();
        OnFieldReset.SafeInvoke();
    }

    protected override void OnCreated() => validators = [.. SceneObject.Components.OfType<AbstractValidator>()];

    protected T GetControl<T>() where T : Component =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{this} needs a {typeof(T).Name} on its object.");
}
