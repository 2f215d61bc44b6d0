/*
 * Rebuilds a wrapper as separate parts so that it can be torn. OnStarted puts the sprite's texture
 * on a body sheet and a strip of hinged seal pieces, switches the wrapper's own renderer off, and
 * adds light, sparks and peeking cards. OnUpdate then turns elapsed time into a progress from 0 to
 * 1, and Pose derives the picture from it, apart from the tremble, which swings with elapsed time.
 * Pose uses the transforms that the building methods store, so it must come after them.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.PackUnlock;

/// <summary>
/// Takes the place of the whole wrapper when it is activated, and tears it open: the seal curls off from left to right, light
/// pours out, the cards push up and the foil trembles ever harder.
/// </summary>
internal sealed class PackRip(SpriteRenderer wrapper, float duration) : Component
{
    private const int SealPieces = 16;
    private const int PeekingCards = 3;
    private const float SealShare = 0.09f;
    /// <summary>
    /// In degrees per hinge. The hinges are nested, so their bends add up: 16 pieces at 11 degrees
    /// turn the free left end by 176.
    /// </summary>
    private const float CurlPerPiece = 11f;

    /// <summary>The share of the time that the tear takes to cross the pack.</summary>
    private const float TearShare = 0.62f;

    private readonly List<Transform> hinges = [];
    private readonly List<Transform> cards = [];
    private readonly Material foil = wrapper.Material.Copy();
    private Transform seal = null!;
    private Transform tearPoint = null!;
    private Transform light = null!;
    private Vector2 size;
    private float elapsed;

    /// <summary>The height of the tear above the pack's middle.</summary>
    private float Mouth => size.Y * (0.5f - SealShare);

    protected override void OnStarted()
    {
        var sprite = wrapper.Sprite!;
        // One factor for both axes keeps the sprite's proportions within the wrapper's size: a 2
        // by 4 sprite in a 1 by 1 wrapper takes min(0.5, 0.25) and becomes 0.5 by 1.
        size = sprite.Size * MathF.Min(wrapper.Size.X / sprite.Size.X, wrapper.Size.Y / sprite.Size.Y);
        (foil.Texture, foil.IsDoubleSided, foil.Sheen) = (sprite.Texture, true, 0f);
        foil.UvScale = new Vector2(1f, 1f - SealShare);
        foil.UvOffset = new Vector2(0f, SealShare);
        wrapper.Enabled = false;

        // The body has 0.91 of the height and sits 0.045 of it below the middle, so its top edge
        // lies at 0.455 - 0.045 = 0.41, which is the height of Mouth.
        var body = Sheet(foil, size * foil.UvScale, order: 2).Positioned(0f, -size.Y * SealShare / 2f, 0f);
        SceneObject.Add(NewLight(), body, NewSeal(), NewSparks());
        for (var i = 0; i < PeekingCards; i++)
        {
            var card = CardLook.NewFront().Scaled(0.8f * size.X / CardLook.Size.X).As(out Renderer face);
            (face.SortingOrder, face.Material.Emission) = (1, Theme.Gold.WithAlpha(0.95f - 0.15f * i));
            SceneObject.Add(card);
            cards.Add(card.Transform);
        }

        Sounds.PackRip.Play();
        Pose(0f);
    }

    protected override void OnUpdate()
    {
        elapsed += Time.UnscaledDeltaTime;
        Pose(Maths.Clamp01(elapsed / duration));
    }

    private static SceneObject Sheet(Material material, Vector2 size, int order)
    {
        var sheet = Node("Sheet").With(new MeshRenderer { Material = material, SortingOrder = order });
        sheet.Transform.LocalScale = new Vector3(size, 1f);
        return sheet;
    }

    private void Pose(float progress)
    {
        // Tearing fills the first 62 percent and opening the rest: progress 0.31 gives torn 0.5,
        // and progress 0.81 gives open 0.5.
        var torn = Maths.InverseLerp(0f, TearShare, progress);
        var open = Maths.InverseLerp(TearShare, 1f, progress);
        // With torn at 0.5, torn * SealPieces is 8, so hinges 8 to 15, the left half, are fully
        // curled and hinge 7 is just about to start.
        for (var i = 0; i < hinges.Count; i++)
        {
            // The first hinge is the rightmost, which the tear reaches last.
            var curl = Maths.Clamp01(torn * SealPieces - (SealPieces - 1 - i)) * CurlPerPiece;
            hinges[i].LocalRotation = Rotations.Euler(0f, -0.6f * curl, -curl);
        }

        seal.LocalPosition = new Vector3(size.X / 2f + 0.9f * open, Mouth + 0.5f * open, 0f);
        seal.LocalRotation = Rotations.Euler(0f, 0f, -200f * open);
        tearPoint.LocalPosition = new Vector3(size.X * (torn - 0.5f) * (1f - Ease.Quart.Out(open)), Mouth, -0.03f);
        // The light stays centred on the torn stretch: at torn 0.5 that runs from the left edge to
        // the middle, so its centre is a quarter of the width left of the middle.
        light.LocalPosition = new Vector3(size.X * (torn - 1f) / 2f, Mouth, 0.1f);
        light.LocalScale = new Vector3(size.X * (torn * 1.7f + open), 0.3f + 1.6f * progress, 1f);
        for (var i = 0; i < cards.Count; i++)
        {
            var (side, rise) = (i - (PeekingCards - 1) / 2f, Ease.Back.Out(open));
            cards[i].LocalPosition = new Vector3(0.02f * side * rise, 0.04f + 0.22f * rise, 0.02f + 0.01f * i);
            cards[i].LocalRotation = Rotations.Euler(0f, 0f, -7f * side * rise);
        }

        // Squaring holds the strain back: halfway it is 0.25, a swing of 1.25 degrees, against 3.5
        // at the end.
        var strain = progress * progress;
        Transform.LocalRotation = Rotations.Euler(0f, 0f, (0.5f + 3f * strain) * MathF.Sin(elapsed * 55f));
        Transform.LocalScale = new Vector3(1f + 0.1f * strain, 1f - 0.05f * strain, 1f);
        foil.Emission = Theme.White.WithAlpha(0.6f * Ease.Quart.In(open));
    }

    /// <summary>A chain of pieces that hangs from the pack's top right corner, each hinged on the one to its right.</summary>
    private SceneObject NewSeal()
    {
        var piece = new Vector2(size.X / SealPieces, size.Y * SealShare);
        var root = Node("Seal").As(out seal);
        var holder = root;
        for (var i = 0; i < SealPieces; i++)
        {
            // The pieces show different slices of the texture, so they need materials of their
            // own; piece 0 starts at 0.9375, the rightmost slice.
            var material = foil.Copy();
            material.UvScale = new Vector2(1f / SealPieces, SealShare);
            material.UvOffset = new Vector2(1f - (i + 1f) / SealPieces, 0f);
            var hinge = Node("Hinge", Sheet(material, piece, order: 2).Positioned(-piece.X / 2f, piece.Y / 2f, 0f));
            holder.Add(hinge.Positioned(i == 0 ? 0f : -piece.X, 0f, 0f));
            hinges.Add(hinge.Transform);
            holder = hinge;
        }

        return root;
    }

    private SceneObject NewLight() =>
        Sheet(PackEffects.Light(Textures.Glow, Color.Lerp(Theme.Gold, Theme.White, 0.5f)), Vector2.One, order: 0).As(out light);

    private SceneObject NewSparks() => Node("Tear", Sheet(PackEffects.Light(Textures.Spark, Theme.White), new(0.4f), order: 3))
        .As(out tearPoint)
        .With(new ParticleSystem
        {
            Duration = duration,
            Rate = 130f,
            Spread = 70f,
            Speed = (0.4f, 1.6f),
            Acceleration = -Vector3.UnitY * 2f,
            Lifetime = (0.2f, 0.5f),
            Size = (0.03f, 0.1f),
            Colors = [Theme.Gold, Theme.White],
            SortingOrder = 3,
            Material = PackEffects.Light(Textures.Spark, Theme.White),
        });
}
