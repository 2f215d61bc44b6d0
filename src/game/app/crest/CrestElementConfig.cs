using Velmora.Engine.UI;

namespace Velmora.CorePlatform.Crest;

/// <summary>The art of one shield or icon, a data asset under <see cref="CrestElement.ELEMENT_PATH"/>.</summary>
/// <param name="HasSingleColor">The art has no use for the primary colour.</param>
/// <param name="ShieldShape">A shield's outline, which decides where its league stars stand.</param>
public sealed record CrestElementConfig(
    int ElementAssetID, CrestDefines.ElementTypes ElementType, Sprite Sprite, bool HasSingleColor = false,
    CrestDefines.ShieldShape ShieldShape = CrestDefines.ShieldShape.None);
