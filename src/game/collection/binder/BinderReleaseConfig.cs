using Velmora.Engine.UI;

namespace Velmora.CorePlatform.Binder;

/// <summary>Downloadable: how each release looks in the binder. Entry i is the skin of release id i + 1.</summary>
public sealed class BinderReleaseConfig
{
    public string DefaultReleaseTextureName { get; init; } = "";

    public BinderReleaseData[] BinderReleaseData { get; init; } = [];
}

/// <summary>The skin of one release.</summary>
public sealed class BinderReleaseData
{
    /// <summary>The catalogue's release names that the skin covers; the first is its own.</summary>
    public string[] ReleaseNames { get; init; } = [];

    /// <summary>The name of the release's cover card.</summary>
    public string TextureName { get; init; } = "";

    public Sprite? BgTexture { get; init; }

    public Sprite? LogoTexture { get; init; }

    public Sprite? StrokeTexture { get; init; }

    public Sprite? ProgressBarTexture { get; init; }

    public Sprite? ButtonTexture { get; init; }
}
