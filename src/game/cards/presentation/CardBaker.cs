using Velmora.CorePlatform.Utils;
using Velmora.Engine.UI;

namespace Velmora.CorePlatform.Cards;

/// <summary>
/// Films a card's front, with something laid over it, into a new texture. A baker bakes once and is then destroyed.
/// </summary>
public abstract class CardBaker : Component
{
    /// <summary>The units in which cards are drawn.</summary>
    private static readonly Vector2 CardSize = new(358f, 512f);

    /// <summary>Far from the cards that other off-screen cameras film.</summary>
    private static readonly Vector3 Studio = new(0f, -5000f, 0f);

    // Filming a card costs its frame a few milliseconds, most of them in uploading the pictures on it whole.
    private static long lastFilmingFrame = -1;

    private readonly (int Width, int Height) cardTextureSize = (537, 768);

    private Camera renderTextureCamera = null!;
    private SceneObject easel = null!;

    public void ReleaseAndDestroy()
    {
        if (this.IsAlive())
        {
            SceneObject.Destroy();
        }
    }

    /// <summary>For templates: the camera and an empty card-sized canvas before it.</summary>
    protected SceneObject BuildStudio()
    {
        var root = new SceneObject(nameof(CardBaker)) { Layer = Layer.CardUI };
        root.Transform.LocalPosition = Studio;
        renderTextureCamera = root.AddComponent(new Camera
        {
            Enabled = false,
            Orthographic = true,
            OrthographicSize = CardSize.Y / 2f,
            FarClip = 2f,
            LayerMask = Layer.CardUI,
        });

        easel = SceneObject.CreateRect("Easel");
        easel.Layer = Layer.CardUI;
        easel.SetActive(false);
        easel.Transform.SetParent(root.Transform, worldPositionStays: false);
        easel.RectTransform.SizeDelta = CardSize;
        easel.Transform.LocalPosition = Vector3.UnitZ;
        easel.AddComponent(new Canvas { Mode = CanvasMode.WorldSpace, Camera = renderTextureCamera });
        return root;
    }

    /// <summary>For templates: a picture that covers the whole card.</summary>
    protected Image AddSheet(string name) => AddPart(name, new Image(), CardSize / 2f, CardSize);

    /// <summary>For templates: a graphic centred on a point measured from the card's top left corner.</summary>
    protected T AddPart<T>(string name, T graphic, Vector2 centre, Vector2 size) where T : Graphic
    {
        var part = SceneObject.CreateRect(name);
        var rect = part.RectTransform;
        rect.SetParent(easel.Transform, worldPositionStays: false);
        rect.AnchorMin = rect.AnchorMax = Vector2.UnitY;
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre with { Y = -centre.Y };
        return part.AddComponent(graphic);
    }

    /// <summary>
    /// The finished front, which belongs to the caller; or <paramref name="unbaked"/>, should the baker be destroyed before
    /// its turn. Bakes take turns, one filming a frame, and each is read back from the graphics device a frame after it was
    /// filmed: read at once, the copy would wait for the rasteriser to draw it.
    /// </summary>
    /// <param name="rows">
    /// For a front never drawn taller than so many pixels: only the level of the bake that drawing it reads is kept (see
    /// <see cref="RenderTexture.ReadBackLaterAsync"/>).
    /// </param>
    protected async Task<Texture> Render(Texture unbaked, int rows = 0)
    {
        while (Time.FrameCount == lastFilmingFrame)
        {
            await Frames.Next();
        }

        if (!this.IsAlive())
        {
            return unbaked;
        }

        lastFilmingFrame = Time.FrameCount;
        var film = new RenderTexture(cardTextureSize.Width, cardTextureSize.Height);
        try
        {
            // All bakers stand in one place, so each shows its easel only for as long as it films.
            renderTextureCamera.Target = film;
            easel.SetActive(true);
            renderTextureCamera.Render();
            easel.SetActive(false);
            renderTextureCamera.Target = null;

            // Like every other front it needs mipmaps, or it would shimmer as a tile.
            return await film.ToTexture2D(mipchain: true, rows);
        }
        finally
        {
            Destroy(film);
        }
    }
}
