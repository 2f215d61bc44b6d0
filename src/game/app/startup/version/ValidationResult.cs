namespace Velmora.CorePlatform.AppVersion;

/// <summary>The outcome of checking the app's version with the service.</summary>
public enum ValidationResult
{
    GenericError,
    NetworkConnectionError,
    ServerError,
    OptionalUpdate,
    RequiredUpdate,
    Valid,
}
