namespace PLENK.Serialization;

/// <summary>An object described as data: which creator function to call, and with what.</summary>
public sealed class ObjectCreationConfig
{
    public string CreatorFunctionKey { get; set; } = "";
    public ArgsList Args { get; set; } = new();
}
