using Velmora.CorePlatform.Register;

namespace Velmora.CorePlatform.Crest;

/// <summary>What a crest editor works on: a registration's crest or, given only a canvas, the signed-in user's.</summary>
public sealed record CrestEditorArgs(RegisterData? RegisterData, UserModel? User, Canvas? RootCanvas, bool StartWithRandomCrest)
{
    public CrestEditorArgs(Canvas? rootCanvas) : this(RegisterData: null, User: null, rootCanvas, StartWithRandomCrest: false)
    {
    }
}
