namespace PLENK.Forms.Fields;

/// <summary>One choice of a <see cref="RadioField"/>. Subclasses show the selection and report being picked.</summary>
public class RadioButton : Component
{
    public event Action? OnSelected;

    public string Id { get; set; } = "";

    public void NotifySelected() => OnSelected.SafeInvoke();

    public virtual void SetSelected(bool selected)
    {
    }
}
