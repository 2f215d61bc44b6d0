namespace Velmora.CorePlatform.User;

/// <summary>A team's name in its two parts.</summary>
public sealed class TeamName(string firstName = "", string secondName = "")
{
    [JsonPropertyName("firstName")] public string FirstName { get; private set; } = firstName;
    [JsonPropertyName("secondName")] public string SecondName { get; private set; } = secondName;

    public void SetNames(string first, string second) => (FirstName, SecondName) = (first, second);

    /// <summary>The two parts of a name as it is shown: before and after its first space; no second part without one.</summary>
    public static TeamName Parse(string name) =>
        name.Split(' ', 2, StringSplitOptions.TrimEntries) is [var first, var second] ? new(first, second) : new(name);

    public override string ToString() => $"{FirstName} {SecondName}";
}
