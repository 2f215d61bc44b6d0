namespace Velmora.CorePlatform.Loading;

/// <summary>The handle with which whoever showed the delay overlay ends it.</summary>
public interface IDelayScreenEnding
{
    void Hide();
}
