using Velmora.Engine.UI;

namespace PLENK.Forms.Examples;

/// <summary>Makes the button on the same object reset a form.</summary>
public class ClearFormBehaviour : Component
{
    public Form Form { get; set; } = null!;

    protected override void OnCreated() => GetComponent<Button>()!.Clicked += () => Form.ResetFields();
}
