namespace Velmora.CorePlatform.User;

/// <summary>A team's name in its two parts.</summary>
public sealed class TeamName(string firstName = "", string secondName = "")
{
    [JsonPropertyName("firstName")] public string FirstName { get; private set; } = firstName;
    [JsonPropertyName("secondName")] public string SecondName { get; private set; } = secondName;

    public void SetNames(string first, string second) => (FirstName, SecondName) = (first, second);

    public override string ToString() => $"{FirstName} {SecondName}";
}
