/*
 * Declares one factory method for each built-in crest element, tagged with the asset path under
 * which its configuration is found. CrestElement builds the same path from its type and asset id
 * and passes it to Assets.Load, so the path in the attribute, not the method's name, is what links
 * a stored crest to its art. The methods only choose an id, a shape and whether one colour is
 * used; Shield and Icon at the end build the configuration and load the sprite.
 */
using static Velmora.CorePlatform.Crest.CrestDefines;

namespace Velmora.CorePlatform.Crest;

/// <summary>
/// The built-in shields and icons, by their asset ids. In the pictures, red stands for an element's primary colour and green for
/// its secondary one (see <see cref="Material.KeyColors"/>); icons are framed so as to lie over any shield.
/// </summary>
internal static class CrestArt
{
    /// <summary>
    /// The last folder must match the ElementTypes member's name, because CrestElement formats that
    /// name into its path: a shield with asset id 5 looks up "Crest/Configs/Shield/5".
    /// </summary>
    private const string Shields = "Crest/Configs/Shield/";
    private const string Icons = "Crest/Configs/Icon/";

    /// <summary>
    /// The number in the attribute and the argument must agree. CrestElement.UpdateElementConfig
    /// copies the configuration's id into the element, and a later lookup builds its path from that
    /// id.
    /// </summary>
    [Asset(Shields + "1")] private static CrestElementConfig Chevron() => Shield(1, ShieldShape.Standard);
    [Asset(Shields + "2")] private static CrestElementConfig Halves() => Shield(2, ShieldShape.Standard);
    [Asset(Shields + "3")] private static CrestElementConfig Stripes() => Shield(3, ShieldShape.Standard);
    [Asset(Shields + "4")] private static CrestElementConfig Sash() => Shield(4, ShieldShape.Standard);
    [Asset(Shields + "5")] private static CrestElementConfig Quarters() => Shield(5, ShieldShape.RoundedNotched);
    [Asset(Shields + "6")] private static CrestElementConfig Hoops() => Shield(6, ShieldShape.RoundedNotched);
    [Asset(Shields + "7")] private static CrestElementConfig Cross() => Shield(7, ShieldShape.RoundedNotched);
    [Asset(Shields + "8")] private static CrestElementConfig Ring() => Shield(8, ShieldShape.Circle);
    [Asset(Shields + "9")] private static CrestElementConfig Sunburst() => Shield(9, ShieldShape.Circle);
    [Asset(Shields + "10")] private static CrestElementConfig Waves() => Shield(10, ShieldShape.Circle);
    [Asset(Shields + "11")] private static CrestElementConfig Saltire() => Shield(11, ShieldShape.TwoPointed);
    [Asset(Shields + "12")] private static CrestElementConfig Diamonds() => Shield(12, ShieldShape.TwoPointed);
    /// <summary>
    /// The highest shield id, equal to CrestDefines.ShieldCount.
    /// </summary>
    [Asset(Shields + "13")] private static CrestElementConfig Plain() => Shield(13, ShieldShape.TwoPointed, singleColor: true);

    /// <summary>
    /// Icon ids start again at 1; the folder keeps them apart from the shields.
    /// </summary>
    [Asset(Icons + "1")] private static CrestElementConfig Ball() => Icon(1);
    [Asset(Icons + "2")] private static CrestElementConfig Star() => Icon(2);
    [Asset(Icons + "3")] private static CrestElementConfig Lion() => Icon(3);
    [Asset(Icons + "4")] private static CrestElementConfig Eagle() => Icon(4);
    [Asset(Icons + "5")] private static CrestElementConfig Wolf() => Icon(5);
    [Asset(Icons + "6")] private static CrestElementConfig Crown() => Icon(6);
    [Asset(Icons + "7")] private static CrestElementConfig Lightning() => Icon(7, singleColor: true);
    [Asset(Icons + "8")] private static CrestElementConfig Flame() => Icon(8);
    [Asset(Icons + "9")] private static CrestElementConfig Anchor() => Icon(9, singleColor: true);
    [Asset(Icons + "10")] private static CrestElementConfig Tower() => Icon(10);
    [Asset(Icons + "11")] private static CrestElementConfig Swords() => Icon(11);
    [Asset(Icons + "12")] private static CrestElementConfig Bull() => Icon(12);
    [Asset(Icons + "13")] private static CrestElementConfig OakLeaf() => Icon(13, singleColor: true);
    [Asset(Icons + "14")] private static CrestElementConfig Mountains() => Icon(14);
    [Asset(Icons + "15")] private static CrestElementConfig Ship() => Icon(15);
    [Asset(Icons + "16")] private static CrestElementConfig Comet() => Icon(16);
    [Asset(Icons + "17")] private static CrestElementConfig Sun() => Icon(17);
    [Asset(Icons + "18")] private static CrestElementConfig Trident() => Icon(18, singleColor: true);
    [Asset(Icons + "19")] private static CrestElementConfig Owl() => Icon(19);
    [Asset(Icons + "20")] private static CrestElementConfig Hornet() => Icon(20);
    [Asset(Icons + "21")] private static CrestElementConfig Stallion() => Icon(21);
    /// <summary>
    /// The highest icon id, equal to CrestDefines.IconCount.
    /// </summary>
    [Asset(Icons + "22")] private static CrestElementConfig Cup() => Icon(22);

    /// <summary>
    /// The id also picks the sprite, so shield 8 needs "crest/shields/8" as well as its attribute
    /// path.
    /// </summary>
    private static CrestElementConfig Shield(int id, ShieldShape shape, bool singleColor = false) =>
        new(id, ElementTypes.Shield, Sprite.Load($"crest/shields/{id}"), singleColor, shape);

    /// <summary>
    /// Passes no shape, since ShieldShape describes shields only.
    /// </summary>
    private static CrestElementConfig Icon(int id, bool singleColor = false) =>
        new(id, ElementTypes.Icon, Sprite.Load($"crest/icons/{id}"), singleColor);
}
