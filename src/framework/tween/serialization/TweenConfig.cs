using PLENK.Serialization;

namespace PLENK.Tween.Serialization;

/// <summary>A tween's description that several <see cref="TweenBuilder"/>s can share.</summary>
public sealed class TweenConfig : DataAsset
{
    public ObjectCreationConfig Config { get; set; } = new();
}
