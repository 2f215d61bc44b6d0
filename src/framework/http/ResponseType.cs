namespace PLENK.Http;

/// <summary>The class of a status code.</summary>
public enum ResponseType
{
    Unknown,
    Success,
    Error,
    ServerError,
    Custom,
}
