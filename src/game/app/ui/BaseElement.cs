namespace Velmora.CorePlatform.UserInterface.Elements;

/// <summary>A picture and a heading on a background: the base of tiles and rows.</summary>
public class BaseElement : Component
{
    internal Image icon = null!;
    internal Text header = null!;
    internal Graphic background = null!;

    public Image Icon => icon;
    public Text Header => header;
    public Graphic Background => background;
}
