namespace PLENK.Utils;

/// <summary>A placeholder for a template of any kind.</summary>
public sealed class TemplateInstantiator : ComponentInstantiator<Transform>;
