using Velmora.CorePlatform.Web;

namespace Velmora.CorePlatform.Cards.Ingestion;

/// <summary>
/// Asks for the card catalogue. The answer repeats the hash, and need hold no cards, when that version is current.
/// </summary>
public sealed class GetIngestionRequest(string? hash)
    : WebRequest<IngestionData>(WebDefines.Endpoints.Cards + Uri.EscapeDataString(hash ?? ""))
{
    protected override bool RequiresData => true;
}
