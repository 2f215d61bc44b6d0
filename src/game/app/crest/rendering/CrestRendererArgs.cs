namespace Velmora.CorePlatform.Crest;

/// <summary>What a <see cref="CrestRenderer"/> draws.</summary>
/// <param name="UserModel">The user whose edits it follows; none for an opponent.</param>
/// <param name="OverridePrestigeType">Without one, the user's prestige applies.</param>
public sealed record CrestRendererArgs(
    List<CrestElement>? CrestElements, UserModel? UserModel = null, int CurrentLeague = CrestRendererArgs.NoLeague,
    UserDefines.PrestigeType? OverridePrestigeType = null)
{
    public const int NoLeague = int.MaxValue;
}
