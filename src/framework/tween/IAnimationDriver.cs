namespace PLENK.Tween;

/// <summary>A time base for animations: it calls each function once a frame with the step in seconds.</summary>
public interface IAnimationDriver
{
    void Add(Action<float> updateFunction);

    void Remove(Action<float> updateFunction);
}
