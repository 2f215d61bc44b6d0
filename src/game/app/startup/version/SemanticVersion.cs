namespace Velmora.CorePlatform.AppVersion;

/// <summary>The three numbers of a version; all are -1 unless exactly three were given.</summary>
public sealed class SemanticVersion
{
    public SemanticVersion(int[] splitSemVer)
    {
        if (splitSemVer is [var major, var minor, var patch])
        {
            (Major, Minor, Patch) = (major, minor, patch);
        }
    }

    public int Major { get; } = -1;
    public int Minor { get; } = -1;
    public int Patch { get; } = -1;
}
