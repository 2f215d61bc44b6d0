namespace Velmora.Service.Accounts;

/// <summary>The prestige types, spelled as they travel.</summary>
internal static class Prestige
{
    public const string None = "none";
    public const string Master = "master";
    public const string Legendary = "legendary";
}
