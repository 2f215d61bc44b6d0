namespace Velmora.Desktop;

/// <summary>
/// The optional parts of the one shader. Each combination is compiled by itself, so no pixel pays for what it lacks.
/// </summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Textured = 1 << 0,
    Outlined = 1 << 1,
    Discards = 1 << 2,
    Masked = 1 << 3,
    Lit = 1 << 4,
    Emissive = 1 << 5,
    Desaturated = 1 << 6,
    Recoloured = 1 << 7,
    Foil = 1 << 8,
    Blurred = 1 << 9,
    Additive = 1 << 10,
    Opaque = 1 << 11,

    /// <summary>Some vertices show the colour alone, unlit: a card's rim drawn with its face.</summary>
    PlainParts = 1 << 12,
}
