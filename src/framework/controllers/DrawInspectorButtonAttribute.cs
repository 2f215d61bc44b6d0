namespace PLENK.Controllers;

/// <summary>Marks a method that editing tools may offer as a button. It has no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DrawInspectorButtonAttribute : Attribute;
