namespace Velmora.Kit;

/// <summary>What a label starts with: a key, which follows the language; a fixed text; or nothing, for code to fill in.</summary>
public readonly record struct Caption(Keys? Key, string? Text)
{
    public static implicit operator Caption(Keys key) => new(key, null);

    public static implicit operator Caption(string text) => new(null, text);
}
