namespace Velmora.CorePlatform.Cards.Ingestion;

public static class IngestionUtils
{
    /// <summary>A club's name as it is spelled in the names of resources.</summary>
    public static string FormatClubName(string clubName) =>
        clubName.Replace(" ", "_").Replace(".", "").Replace("Ü", "U").Replace("Ş", "S").Replace("É", "E");
}
