namespace Velmora.Engine.UI;

/// <summary>Confines the drawing and hit-testing of everything below it to its rectangle.</summary>
public class RectMask : Component;
