namespace Velmora.CorePlatform.LineUp;

/// <summary>Reads the stored line-ups of one kind. A 400 means that there is none.</summary>
public sealed class GetLineUpRequest(string url) : WebRequest<LineUpDataResponse[]>(url);
