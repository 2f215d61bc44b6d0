using System.Globalization;
using static Velmora.CorePlatform.Crest.CrestDefines;

namespace Velmora.CorePlatform.Crest;

/// <summary>A crest's shield or icon, in two colours. It is changed in place, and whatever draws it follows.</summary>
public sealed class CrestElement
{
    /// <summary>{0} is the element type's name, {1} the asset id.</summary>
    public const string ELEMENT_PATH = "Crest/Configs/{0}/{1}";

    private CrestElementConfig? config;

    public CrestElement(ElementTypes type, int assetId, Color primaryColor, Color secondaryColor)
    {
        Name = type.ToString();
        AssetID = assetId;
        PrimaryColorInt = CrestColorUtils.ColorToInt(primaryColor);
        SecondaryColorInt = CrestColorUtils.ColorToInt(secondaryColor);
    }

    [JsonConstructor]
    private CrestElement()
    {
    }

    public event Action? OnUpdated;

    [JsonInclude, JsonPropertyName("name")] public string Name { get; private set; } = "";
    [JsonInclude, JsonPropertyName("asset_id")] public int AssetID { get; private set; }
    [JsonInclude, JsonPropertyName("primary_color")] public int PrimaryColorInt { get; private set; }
    [JsonInclude, JsonPropertyName("secondary_color")] public int SecondaryColorInt { get; private set; }

    /// <summary>Always empty: the service does not identify elements.</summary>
    public string ID => "";

    public Color PrimaryColor => CrestColorUtils.IntToColor(PrimaryColorInt);
    public Color SecondaryColor => CrestColorUtils.IntToColor(SecondaryColorInt);

    /// <summary>Throws for an element that the game has no art for.</summary>
    public CrestElementConfig Config => config ?? LoadConfig();

    public ElementTypes Type => Name switch
    {
        nameof(ElementTypes.Shield) => ElementTypes.Shield,
        nameof(ElementTypes.Icon) => ElementTypes.Icon,
        _ => ElementTypes.Invalid,
    };

    private string ConfigPath => string.Format(CultureInfo.InvariantCulture, ELEMENT_PATH, Type, AssetID);

    /// <summary>Null for an element that the game has no art for.</summary>
    public CrestElementConfig? FindConfig() => config ??= Assets.Load<CrestElementConfig>(ConfigPath);

    public CrestElementConfig LoadConfig() =>
        FindConfig() ?? throw new InvalidOperationException($"CrestElementConfig at path \"{ConfigPath}\" not found!");

    /// <summary>An element of the same values, which nothing follows.</summary>
    public CrestElement Copy()
    {
        var copy = new CrestElement();
        copy.CopyFrom(this);
        return copy;
    }

    public void CopyFrom(CrestElement other)
    {
        (Name, AssetID, config) = (other.Name, other.AssetID, other.config);
        (PrimaryColorInt, SecondaryColorInt) = (other.PrimaryColorInt, other.SecondaryColorInt);
        OnUpdated.SafeInvoke();
    }

    public void UpdateColor(ColorTypes colorType, Color color)
    {
        if (colorType == ColorTypes.Primary)
        {
            PrimaryColorInt = CrestColorUtils.ColorToInt(color);
        }
        else if (colorType == ColorTypes.Secondary)
        {
            SecondaryColorInt = CrestColorUtils.ColorToInt(color);
        }

        OnUpdated.SafeInvoke();
    }

    public void UpdateElementConfig(CrestElementConfig config)
    {
        this.config = config;
        AssetID = config.ElementAssetID;
        Name = config.ElementType.ToString();
        OnUpdated.SafeInvoke();
    }
}
