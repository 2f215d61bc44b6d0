/*
 * Builds the scene objects for VictoryAnimation, fills in its internal fields and registers its
 * animator clips. Each entrance is a pure function from progress to an offset and angles, which
 * Build wraps in a clip. That clip leads to a shared arrival clip, which lights the glory and
 * plays the fanfare, and then to a looping sway. Poses are local to the root at RestingPlace, so a
 * zero offset is the final place.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Match.Views;

/// <summary>The winning card's six ways of making an entrance. Each ends at the same pose, in a burst of light.</summary>
internal static class VictoryTemplate
{
    private const float CardScale = 2.1f;
    private const float EntranceDuration = 1.7f;
    private const float SwayDuration = 4f;
    private const float GloryRiseDuration = 0.5f;
    private const float Foil = 0.6f;

    // The height, from the resting place, at which the card stands on the grass.
    private const float Ground = -0.9f;

    private static readonly Vector3 RestingPlace = new(0f, 3f, 0f);

    /// <summary>Each gives the offset and the Euler angles for a progress of 0..1.</summary>
    private static readonly Func<float, (Vector3 Offset, Vector3 Angles)>[] Entrances =
        [Corkscrew, Backflip, Cartwheel, KneeSlide, Aeroplane, Drop];

    [Template(MatchDefines.VICTORY_ANIMATION)]
    private static SceneObject Build(VictoryAnimation view)
    {
        var card = Node("Card",
            CardLook.NewFront(hasBack: true).As(out MeshRenderer front),
            CardLook.NewBack().As(out MeshRenderer back),
            Node("Aura").With(new MeshRenderer { Mesh = CardLook.AuraRing, Material = Light(CardLook.Aura, Theme.Gold) }))
            .Scaled(CardScale);
        // The camera stands at z = -7.4, so z = 1.2 puts the beams behind the resting card.
        var beams = Node("Beams",
            Node("Rays").Scaled(13f)
                .With(new MeshRenderer { Mesh = RayBurst.Sheet, Material = Light(RayBurst.Texture, Theme.Gold) })
                .With(new Spin(12f)),
            Node("Halo").Scaled(9f)
                .With(new MeshRenderer { Mesh = Meshes.Disc, Material = Light(Textures.Glow, Theme.Gold.WithAlpha(0.55f)) }))
            .Positioned(0f, 0f, 1.2f);
        // A sibling of the card rather than its child, so the light neither spins nor sways with
        // it. It stays hidden until Arrive.
        var glory = Node("Glory",
            beams,
            Celebration.SparkBurst(new Vector3(CardLook.Size * CardScale, 0f), speed: 13f),
            Celebration.Confetti(13f, 7f))
            .Hidden();
        var focus = Node("Focus").As(out view.cardCenter);
        var root = Node("Winner", card, glory, focus).Positioned(RestingPlace.X, RestingPlace.Y, RestingPlace.Z)
            .InForeground().As(out view.cardRoot).With(out view.animator);
        (view.skinnedCardMesh, front.Material.Sheen) = ([front, back], Foil);

        var sway = new AnimationClip(SwayDuration, time => Pose(Sway(time / SwayDuration)), Loops: true);
        // Arrival already sways for one full period. Sway gives the same zero pose at 0 and 1, so
        // the change to the loop doesn't show.
        var arrival = new AnimationClip(SwayDuration, Arrive) { Next = sway };
        foreach (var (index, entrance) in Entrances.Index())
        {
            // At progress 1 each entrance yields zero offset and zero angles, which is also
            // Sway(0), so the card doesn't jump between clips. A new entrance must end there too.
            var clip = new AnimationClip(EntranceDuration, time => Enter(entrance(time / EntranceDuration))) { Next = arrival };
            view.animator.AddClip(VictoryAnimation.RANDOM_ANIMATOR_PROPERTY_NAME, index + 1, clip);
        }

        return Node("Victory", root, Node("Camera").Positioned(0f, 1.3f, -7.4f).Rotated(-11f, 0f, 0f).As(out view.cameraTarget));

        void Pose((Vector3 Offset, Vector3 Angles) pose) =>
            (card.Transform.LocalPosition, card.Transform.LocalEulerAngles) = pose;

        // The camera follows the entrance part of the way, and then rests while the card sways.
        void Enter((Vector3 Offset, Vector3 Angles) pose)
        {
            Pose(pose);
            // Drop, for example, starts 8 up, which puts the focus at 8 * 0.4 + 0.2 = 3.4. It ends
            // at 0.2 and stays there.
            focus.Transform.LocalPosition = pose.Offset * 0.4f + Vector3.UnitY * 0.2f;
        }

        void Arrive(float time)
        {
            // Arrive runs throughout its clip; this check starts the burst and the fanfare just
            // once.
            if (!glory.ActiveSelf)
            {
                glory.SetActive(true);
                Sounds.Fanfare.Play();
            }

            // The beams grow from nothing within 0.5 s, overshooting a little; the clamp then
            // holds them at full size for the rest of the clip.
            beams.Transform.LocalScale = new Vector3(Ease.Back.Out(Maths.Clamp01(time / GloryRiseDuration)));
            Pose(Sway(time / SwayDuration));
        }
    }

    private static Material Light(Texture texture, Color color) =>
        new() { Texture = texture, Color = color, Blend = BlendMode.Additive, IsDoubleSided = true };

    /// <summary>
    /// One turn holds two bobs of 0.08 and one swing. At 0.25 the height is 0 and the angles are
    /// (0, 16, -2); at 0.75 the angles are reversed.
    /// </summary>
    private static (Vector3, Vector3) Sway(float turn) =>
        (Vector3.UnitY * 0.08f * float.SinPi(4f * turn), new Vector3(0f, 16f, -2f) * float.SinPi(2f * turn));

    /// <summary>
    /// 1260 degrees is three and a half turns, so the card starts with its back to the front.
    /// </summary>
    private static (Vector3, Vector3) Corkscrew(float t) =>
        (new Vector3(0f, -4f, 3f) * (1f - Ease.Back.Out(t)), Vector3.UnitY * 1260f * (1f - Ease.Quad.Out(t)));

    /// <summary>
    /// Two full turns from the grass. Halfway the card is at height -0.45 + 2.6 = 2.15, with 360
    /// degrees to go.
    /// </summary>
    private static (Vector3, Vector3) Backflip(float t) =>
        (new Vector3(0f, Ground * (1f - t) + 2.6f * float.SinPi(t), 11f * (1f - Ease.Quad.Out(t))),
            Vector3.UnitX * 720f * (1f - Ease.Sine.InOut(t)));

    private static (Vector3, Vector3) Cartwheel(float t)
    {
        // Hops and rotation both hang on what is left of the way, so they slow down together: four
        // hops in two turns, touching down at each half turn.
        var left = 1f - Ease.Quad.Out(t);
        return (new Vector3(-10f * left, 0.7f * MathF.Abs(float.SinPi(4f * left)), 2f * left), Vector3.UnitZ * 720f * left);
    }

    private static (Vector3, Vector3) KneeSlide(float t)
    {
        // The card gets up between 0.55 and 1. By 0.55 the slide is nearly over, with about 9% of
        // the way left.
        var down = 1f - Ease.Back.InOut(Maths.InverseLerp(0.55f, 1f, t));
        var left = 1f - Ease.Cubic.Out(t);
        return (new Vector3(4f * left, 2f * Ground * down, 12f * left), new Vector3(58f * down, 25f * left, 0f));
    }

    private static (Vector3, Vector3) Aeroplane(float t)
    {
        var left = 1f - Ease.Sine.Out(t);
        var (sin, cos) = float.SinCosPi(3f * t);
        // The root makes the banking fade later than the path: with a quarter of the way left,
        // half the tilt remains. Max keeps a rounding error below zero from turning into NaN.
        var bank = MathF.Sqrt(MathF.Max(left, 0f));
        return (new Vector3(7f * cos, 1.5f, 12f) * left, new Vector3(30f, 70f * sin, 75f * sin) * bank);
    }

    private static (Vector3, Vector3) Drop(float t) =>
        (Vector3.UnitY * 8f * (1f - Ease.Bounce.Out(t)),
            Vector3.UnitY * 180f * (1f - Ease.Back.InOut(Maths.InverseLerp(0.4f, 1f, t))));
}
