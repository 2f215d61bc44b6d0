namespace Velmora.CorePlatform.Register;

public enum RegisterRegion
{
    COPPA,
    GDPR,
}

/// <summary>The answers so far, shared by the wizard's pages. It is saved, so it holds no e-mail or password.</summary>
public sealed class RegisterData
{
    public const int AGE_FOR_CONSENT = RegisterDefines.ADULT_AGE;

    private const string FileName = "/register";

    [JsonPropertyName("pageIndex")]
    public int PageIndex { get; set; }

    [JsonPropertyName("age")]
    public int Age { get; set; } = RegisterDefines.START_AGE;

    [JsonPropertyName("teamName")]
    public TeamName? TeamName { get; set; }

    [JsonPropertyName("crest")]
    public List<CrestElement>? Crest { get; set; }

    [JsonPropertyName("region")]
    public RegisterRegion Region { get; set; }

    /// <summary>A time stamp at midnight; empty until the age page has been passed.</summary>
    [JsonPropertyName("dateOfBirth")]
    public string DateOfBirth { get; set; } = "";

    [JsonPropertyName("deviceRegion")]
    public string DeviceRegion { get; set; } = "";

    [JsonPropertyName("deviceLocale")]
    public string DeviceLocale { get; set; } = "";

    [JsonIgnore]
    public bool NeedsConsent => Age < AGE_FOR_CONSENT;

    /// <summary>Null when there is no usable file.</summary>
    public static RegisterData? LoadFromLocal() => SaveFileUtil.LoadJson<RegisterData>(FileName);

    public static void DeleteFromLocalStorage() => SaveFileUtil.DeleteFile(FileName);

    public void PersistToLocalStorage() => SaveFileUtil.SaveJson("", FileName, this);
}
