/*
 * Checks effects that run over time: curves, particle systems and animation clips. Curves are
 * evaluated directly, while the other two are added to scene objects and moved on by stepping the
 * game's clock.
 */
using Velmora.Tests;

namespace Velmora.Engine.Tests;

public sealed class EffectTests : EngineTest
{
    [Fact]
    public void ACurveMeetsItsKeysAndStaysBetweenThem()
    {
        var curve = new Curve((0f, 0f), (0.1f, 10f), (1f, 10.5f), (2f, 0f));

        // Before the first key and after the last, the curve holds the end values.
        Assert.Equal([0f, 10f, 10.5f, 0f], new[] { -1f, 0.1f, 1f, 3f }.Select(curve.Evaluate));
        // The steep rise before 0.1 must not carry the curve past 10.5.
        Assert.All(Enumerable.Range(1, 9), step => Assert.InRange(curve.Evaluate(step / 10f), 10f, 10.5f));
        Assert.Equal(2.5f, new Curve((0f, 0f), (2f, 10f)).Evaluate(0.5f), precision: 4);
    }

    [Fact]
    public void ParticlesOutliveTheirEmissionAndABurstPlaysAgainOnActivation()
    {
        var burst = new SceneObject("Burst").AddComponent<ParticleSystem>(system => (system.Burst, system.Duration) = (20, 0.2f));
        // Emission ends after 0.2 seconds, but the 20 particles live on.
        StepSeconds(0.5f);
        Assert.Equal((false, 20), (burst.IsEmitting, burst.ParticleCount));

        StepSeconds(0.6f);
        Assert.False(burst.IsPlaying);

        burst.SetActive(false);
        burst.SetActive(true);
        Step(2);
        Assert.Equal(20, burst.ParticleCount);
    }

    [Fact]
    public void AParameterSelectsAClipThatEndsOnItsLastPoseAndHandsOver()
    {
        var (entrance, idle) = (0f, -1f);
        var animator = new SceneObject("Card").AddComponent<Animator>();
        var next = new AnimationClip(1f, time => idle = time, Loops: true);
        animator.AddClip("Variant", 2, new AnimationClip(0.5f, time => entrance = time) { Next = next });

        animator.SetInteger("Variant", 2);
        // The first clip takes 0.5 seconds; the other 1.25 run the looping one once round and on
        // to about 0.25.
        StepSeconds(1.75f);

        Assert.Equal(0.5f, entrance);
        Assert.InRange(idle, 0.2f, 0.3f);
    }
}
