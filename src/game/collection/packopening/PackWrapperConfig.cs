namespace Velmora.CorePlatform.PackUnlock;

/// <summary>Downloadable: which wrapper the packs of each distribution come in.</summary>
public sealed class PackWrapperConfig
{
    /// <summary>The wrapper used when no other applies.</summary>
    public string DefaultPackTextureName { get; init; } = "";

    public PackWrapperData[] PackWrapperData { get; init; } = [];
}

public sealed class PackWrapperData
{
    public string[] DistributionIDs { get; init; } = [];

    /// <summary>The name of a picture under the label <c>PackWrappers</c>.</summary>
    public string TextureName { get; init; } = "";
}
