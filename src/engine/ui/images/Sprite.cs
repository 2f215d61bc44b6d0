using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>A picture for the interface: a texture, or vector art that is rasterised at each size it is shown at.</summary>
public abstract class Sprite
{
    private static readonly Dictionary<string, Sprite?> Loaded = [];

    public string Name { get; set; } = "";

    /// <summary>The margins that a sliced image does not stretch, in the units of <see cref="Size"/>.</summary>
    public Insets Border { get; set; }

    /// <summary>The point, in 0..1 from the lower left, that places it in the world. An image uses its rectangle's.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Its natural size in layout units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>The whole picture at its natural size, for use in 3D.</summary>
    public abstract Texture Texture { get; }

    /// <summary>The shipped SVG, PNG or WebP file at the path, which has no extension. It is read when first needed.</summary>
    public static Sprite Load(string path) => Find(path) ?? throw new ArgumentException($"There is no picture \"{path}\".");

    /// <summary>As <see cref="Load"/>, but null when there is none.</summary>
    public static Sprite? Find(string path)
    {
        if (!Loaded.TryGetValue(path, out var sprite))
        {
            sprite = Loaded[path] = Assets.FindFile(path, ".svg", ".png", ".webp") is { } file ? FromFile(file) : null;
            sprite?.Name = path;
        }

        return sprite;
    }

    public static Sprite FromTexture(Texture texture) => new BitmapSprite(() => texture) { Name = texture.Name };

    /// <summary>Art drawn by code on a canvas of that size, y down. Keep the sprite: each one has its own rasters.</summary>
    public static Sprite Draw(float width, float height, Action<SKCanvas> draw, Insets border = default) =>
        new VectorSprite(() => (new Vector2(width, height), draw)) { Border = border };

    /// <summary>The picture for showing at that many pixels. Ask anew in every frame.</summary>
    public abstract TextureRegion GetRegion(Vector2 pixels);

    /// <summary>Draws the picture, stretched over the area, as a part of other art.</summary>
    public abstract void DrawOn(SKCanvas canvas, SKRect area);

    /// <summary>A new texture of the picture, with mipmaps.</summary>
    public Texture Rasterise(int width, int height) =>
        Raster.Draw(width, height, canvas => DrawOn(canvas, SKRect.Create(width, height)), mipmaps: true);

    public override string ToString() => $"Sprite \"{Name}\"";

    /// <summary>As <see cref="GetRegion"/>, but a texture that holds nothing else.</summary>
    internal abstract Texture GetWholeTexture(Vector2 pixels);

    private static Sprite FromFile(string file) => Path.GetExtension(file) == ".svg"
        ? VectorSprite.OfSvg(() => File.ReadAllBytes(file))
        : new BitmapSprite(
            () => ImageDecoder.Decode(File.ReadAllBytes(file)) ?? throw new InvalidDataException($"{file} is damaged."));
}
