/*
 * Decides which crests a player may have. Checked picks the first valid shield and the first valid
 * icon through Fits and returns them shield first, whatever order they came in. DefaultCrest keeps
 * the same order, so two crests can be compared element by element.
 */
using System.Text.Json.Serialization;

namespace Velmora.Service.Accounts;

/// <summary>The shield or the icon of a club crest. Colours are 0xRRGGBB.</summary>
internal sealed record CrestElement(
    string Name,
    [property: JsonPropertyName("asset_id")] int AssetId,
    [property: JsonPropertyName("primary_color")] int PrimaryColor,
    [property: JsonPropertyName("secondary_color")] int SecondaryColor)
{
    public const string Shield = "Shield";
    public const string Icon = "Icon";
    public const int ShieldCount = 13;
    public const int IconCount = 22;

    private const int White = 0xFFFFFF;
    private const int DarkGrey = 0x666666;
    private const int Grey = 0x9A9A9A;

    public static CrestElement[] DefaultCrest => [new(Shield, 1, DarkGrey, Grey), new(Icon, 1, DarkGrey, Grey)];

    /// <summary>Refuses a crest that other players' clients could not draw.</summary>
    public static CrestElement[] Checked(CrestElement?[] crest)
    {
        // Null elements fail the test. Two shields are refused as well: the length is 2, but icon
        // stays null.
        var shield = crest.FirstOrDefault(element => element?.Fits(Shield, ShieldCount) == true);
        var icon = crest.FirstOrDefault(element => element?.Fits(Icon, IconCount) == true);
        return crest.Length == 2 && shield is not null && icon is not null
            ? [shield, icon]
            : throw Refusal.BadRequest("A crest is one shield and one icon.");
    }

    /// <summary>
    /// Asset ids count from 1: icon 22 passes, 0 and 23 do not.
    /// </summary>
    private bool Fits(string name, int assetCount) =>
        Name == name && AssetId >= 1 && AssetId <= assetCount
        && PrimaryColor is >= 0 and <= White && SecondaryColor is >= 0 and <= White;
}
