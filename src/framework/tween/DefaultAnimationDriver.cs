/*
 * Calls the registered functions once a frame with the unscaled time step, through a component
 * that Instance creates on demand and keeps across scenes.
 */
namespace PLENK.Tween;

/// <summary>Advances animations on unscaled time, newest first.</summary>
public sealed class DefaultAnimationDriver : Component, IAnimationDriver
{
    /// <summary>
    /// Static, so functions stay registered if the component is destroyed and Instance later makes
    /// another.
    /// </summary>
    private static readonly UpdateList updateList = new();
    private static DefaultAnimationDriver? instance;

    public static DefaultAnimationDriver Instance
    {
        get
        {
            if (!instance.IsAlive())
            {
                instance = Instantiator.Create<DefaultAnimationDriver>();
                instance.SceneObject.KeepAcrossScenes();
            }

            return instance;
        }
    }

    public void Add(Action<float> updateFunction) => updateList.Add(updateFunction);

    public void Remove(Action<float> updateFunction) => updateList.Remove(updateFunction);

    protected override void OnUpdate() => updateList.Update(Time.UnscaledDeltaTime);
}
