namespace Velmora.Service.Accounts;

/// <summary>An account as it stood when it was read. A guest is an account without an e-mail address.</summary>
internal sealed record User(
    int Id,
    string? Email,
    string TeamName,
    CrestElement[] Crest,
    string Locale,
    string Prestige,
    bool HasExtraTradeSlot,
    bool HasCompletedTutorial)
{
    public bool IsGuest => Email is null;
}
