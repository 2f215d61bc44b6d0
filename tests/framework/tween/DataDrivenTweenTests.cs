/*
 * Checks tweens that are described by data: a key naming a creator function and a typed list of
 * arguments. ConfigFor looks up the key in TweenCreatorFunctions.Store and makes a list of default
 * arguments with the types that function stores. TweenBuilder then turns such a configuration into
 * an animation for a given scene object. The ArgsList tests cover the stored form on its own,
 * including what happens when it is damaged.
 */
using PLENK.Serialization;
using PLENK.Tween.Serialization;

namespace PLENK.Tests;

public sealed class DataDrivenTweenTests : EngineTest
{
    /// <summary>
    /// A key holds the kind of creator, its name and its short parameter types, so changing a
    /// signature changes the key that stored data must match.
    /// </summary>
    private const string MoveRelative = ".ext:MoveRelative(Transform,Vector3,Single,Func`2)";

    private readonly SceneObject carrier = new("Carrier");

    [Fact]
    public void MixedArgumentsSurviveTheirStoredForm()
    {
        object?[] values = [0.5f, carrier.Transform, 3, DayOfWeek.Tuesday, 1.5f, new TweenConfig(), "text", Color.White];
        var list = new ArgsList([.. values.Select(value => value!.GetType())]);
        values.Index().ForEach(entry => list[entry.Index] = entry.Item);

        list.OnBeforeSerialize();
        // Integers and enumeration values share one list in argument order: 3, then Tuesday as 2.
        // The transform is stored through the scene object that carries it.
        Assert.Equal([3, 2], list.IntValues);
        Assert.Equal([carrier], list.SceneObjectArgs);
        Assert.Equal("c:Velmora.Engine.Transform", list.TypeOrder[1]);

        list.SetTypes([typeof(float), typeof(int)]);
        // Slot 0 keeps its value because its type is unchanged, while slot 1 turns from a
        // transform into a default integer. The stored form is untouched, so deserializing brings
        // back all eight values.
        Assert.Equal([0.5f, 0], list.AllArgs);
        list.OnAfterDeserialize();
        Assert.Equal(values, list.AllArgs);

        // With one stored integer for two slots, the first takes 7 and the enumeration falls back
        // to its zero value, Sunday.
        list.IntValues = [7];
        list.OnAfterDeserialize();
        Assert.Equal((7, DayOfWeek.Sunday), (list.Get<int>(2), list.Get<DayOfWeek>(3)));
    }

    [Fact]
    public void ArgumentsOfTheWrongTypeAreRefused()
    {
        var list = new ArgsList(typeof(float));

        Assert.Throws<ArgumentException>(() => list[0] = 1);
        Assert.Throws<ArgumentException>(() => list[0] = null);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[1] = 1f);
        Assert.Throws<ArgumentException>(() => list.SetTypes([typeof(Quaternion)]));
        foreach (var entry in (string[])["c:System.String", "e:No.Such", "so:No.Such", "System.Double"])
        {
            list.TypeOrder = [entry];
            Assert.Throws<InvalidDataException>(list.OnAfterDeserialize);
            // A refused load leaves the earlier types in place rather than a half-built list.
            Assert.Equal([typeof(float)], list.ArgTypes);
        }
    }

    [Fact]
    public void EveryRegisteredFunctionBuildsFromDefaultArguments()
    {
        var element = SceneObject.CreateRect("Element");
        // Creator functions look for their target component on this object when the argument is
        // unset, so it must carry one for each of them.
        element.AddComponent<Velmora.Engine.UI.Image>();
        element.AddComponent<Velmora.Engine.UI.CanvasGroup>();
        element.AddComponent<MeshRenderer>();
        var keys = TweenCreatorFunctions.Store.Keys;

        Assert.Equal(38, keys.Length);
        // Together with the count, this pins the order of the registered keys; adding a function
        // means updating both numbers.
        Assert.Equal(MoveRelative, keys[14]);
        Assert.All(keys, key => TweenBuilder.BuildTween(ConfigFor(key), element)!.Play());
    }

    [Theory]
    [InlineData("Quad.In", 0.25f)]
    [InlineData("Ease.Quad.In", 0.5f)]
    [InlineData(null, 0.5f)]
    public void ABuilderPlaysOnItsOwnObjectWithTheNamedEasing(string? easing, float halfWay)
    {
        var config = ConfigFor(MoveRelative);
        (config.Args[1], config.Args[2], config.Args[3]) = (Vector3.UnitX, 1f, easing);
        carrier.AddComponent(
            new TweenBuilder { ObjectCreationConfig = config, PlayOnEnable = true, Repeat = true, RepeatCount = 2 });

        Step(secondsEach: 0.5f);
        // Quad.In gives 0.5 * 0.5 = 0.25 half way. A name the store doesn't know, or none, plays
        // linearly. Argument 0 is left unset, so the builder's own transform moves.
        Assert.Equal(halfWay, carrier.Transform.LocalPosition.X);
        Step(10, secondsEach: 0.5f);
        // A repeat count of 2 makes three passes, each moving one unit further.
        Assert.Equal(3f, carrier.Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData(false, "Cannot play TimedAnimation: Invalid target!")]
    [InlineData(true, "Cannot play animation: Invalid!")]
    public void ABuilderPlaysItsTweenPlainlyUnlessItRepeats(bool repeat, string error)
    {
        var gone = new SceneObject("Gone");
        gone.Destroy();
        Step();
        var config = ConfigFor(TweenCreatorFunctions.Store.Keys.First(key => key.StartsWith(".ctor:MoveAnimation(SceneObject")));
        config.Args[0] = gone;
        var builder = new TweenBuilder { ObjectCreationConfig = config, Repeat = repeat, RepeatCount = 1 };
        carrier.AddComponent(builder);

        builder.Play();

        // The two messages come from different ways of starting the tween, so the text shows which
        // one the builder took.
        Assert.Contains(error, Assert.Single(TakeErrors()));
    }

    [Fact]
    public void AnUnknownKeyIsLoggedAndAMissingComponentThrows()
    {
        var fade = ConfigFor(".ext:FadeTo(Graphic,Single,Single,Func`2)");

        Assert.Null(TweenBuilder.BuildTween(new ObjectCreationConfig { CreatorFunctionKey = "nonsense" }, carrier));
        Assert.Contains("`nonsense`", Assert.Single(TakeErrors()));
        var failure = Assert.Throws<InvalidOperationException>(() => TweenBuilder.BuildTween(fade, carrier));
        // The message gives the argument's index and type, here a Graphic that the carrier lacks.
        Assert.Contains("0 (Graphic)", failure.Message);
    }

    /// <summary>
    /// The key must be registered, because the result of Get is used without a null check. The
    /// easing slot takes a name, not a function.
    /// </summary>
    private static ObjectCreationConfig ConfigFor(string key) =>
        new() { CreatorFunctionKey = key, Args = new ArgsList(TweenCreatorFunctions.Store.Get(key)!.SerializedArgTypes) };
}
