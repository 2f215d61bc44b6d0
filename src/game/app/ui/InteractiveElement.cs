namespace Velmora.CorePlatform.UserInterface.Elements;

/// <summary>An element that can be pressed.</summary>
public class InteractiveElement : BaseElement
{
    internal Button button = null!;

    public Button Button => button;
}
