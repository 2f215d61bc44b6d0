using System.Globalization;
using PLENK.Serialization;

namespace PLENK.Tween.Serialization;

/// <summary>Plays a tween that is described by data. Every play builds a new one and lets earlier ones run on.</summary>
public sealed class TweenBuilder : Component
{
    private const string NULL_COMPONENT_ERROR =
        "Cannot build tween for {0}. Argument {1} ({2}) was not serialized and could not find the component on the TweenBuilder";

    public bool PlayOnStart { get; set; }
    public bool PlayOnEnable { get; set; }
    public bool Repeat { get; set; }

    /// <summary>The passes after the first, or <see cref="AbstractAnimation.Endless"/>.</summary>
    public int RepeatCount { get; set; }

    /// <summary>Plays <see cref="TweenConfig"/> in place of this builder's own configuration.</summary>
    public bool UseReferencedConfig { get; set; }

    public TweenConfig TweenConfig { get; set; } = new();
    public ObjectCreationConfig ObjectCreationConfig { get; set; } = new();

    /// <summary>Scene objects and components that the configuration leaves out come from the default target.</summary>
    public static AbstractAnimation? BuildTween(ObjectCreationConfig config, SceneObject defaultTarget)
    {
        var key = config.CreatorFunctionKey;
        if (TweenCreatorFunctions.Store[key] is not { } function)
        {
            Log.Error($"Cannot build tween: Creator function `{key}` could not be found!");
            return null;
        }

        return function.Invoke([.. config.Args.AllArgs.Select((argument, index) => argument ?? FromDefaultTarget(index))]);

        object? FromDefaultTarget(int index)
        {
            var type = function.RealArgTypes[index];
            if (!ArgsList.IsComponent(type))
            {
                return type == typeof(SceneObject) ? defaultTarget : null;
            }

            return ArgsList.FindComponent(defaultTarget, type) ?? throw new InvalidOperationException(
                string.Format(CultureInfo.InvariantCulture, NULL_COMPONENT_ERROR, key, index, type.Name));
        }
    }

    public void Play()
    {
        var tween = BuildTween(UseReferencedConfig ? TweenConfig.Config : ObjectCreationConfig, SceneObject);
        if (Repeat)
        {
            tween?.Play(RepeatCount);
        }
        else
        {
            tween?.Play();
        }
    }

    protected override void OnStarted()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected override void OnActivated()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }
}
