/*
 * Builds the resource paths from one shared prefix, so changing BASE moves them together; the
 * view's becomes PackUnlock/PackUnlockView.
 */
namespace Velmora.CorePlatform.PackUnlock;

/// <summary>The resource paths of the pack opening.</summary>
public static class PackUnlockDefines
{
    public const string BASE = "PackUnlock/";
    public const string PACK_UNLOCK_VIEW = BASE + "PackUnlockView";
    public const string SCROLLER = BASE + "PackUnlockScroller";
    public const string AUTOGRAPH_ANIMATION = BASE + "AutographAnimation";
}
