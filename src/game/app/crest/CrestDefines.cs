namespace Velmora.CorePlatform.Crest;

/// <summary>What a crest is made of.</summary>
public static class CrestDefines
{
    /// <summary>Assets are numbered from 1.</summary>
    public const int ShieldCount = 13;

    public const int IconCount = 22;

    public enum ElementTypes
    {
        Invalid,
        Shield,
        Icon,
    }

    public enum ColorTypes
    {
        Primary,
        Secondary,
    }

    public enum ShieldShape
    {
        None,
        Standard,
        RoundedNotched,
        Circle,
        TwoPointed,
    }
}
