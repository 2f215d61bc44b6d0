namespace Velmora.CorePlatform.Content;

/// <summary>Marks the place of downloadable content in the debug menu.</summary>
public sealed class ContentDebugMenuComponent : Component;
