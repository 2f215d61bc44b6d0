namespace Velmora.CorePlatform.PackUnlock;

/// <summary>What a pack holds, what it looks like, and the ways on from it.</summary>
/// <param name="Distribution">Selects the wrapper, unless <paramref name="PackWrapperUrl"/> names one.</param>
public sealed record PackUnlockViewControllerArgs(
    string[]? PackCardIDs,
    string[]? AutographedIds,
    PackUnlockButtonDefinition[] ButtonDefinitions,
    string? Distribution,
    string? PackWrapperUrl = null,
    bool CodeHasRemainingUses = false);

/// <summary>A button at the end of a pack opening. Its label is already localised.</summary>
public sealed record PackUnlockButtonDefinition(string Label, Action? OnClickAction);
