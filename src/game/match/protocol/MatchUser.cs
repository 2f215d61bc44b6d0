using Velmora.CorePlatform.Crest;
using Velmora.CorePlatform.Formation;
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.User;

namespace Velmora.CorePlatform.MatchMaking;

/// <summary>A participant as the app keeps him for a whole match, and in the reconnect record.</summary>
public sealed class MatchUser(
    string teamName, IReadOnlyList<CrestElement> crest, MatchUserData matchUserData, UserDefines.PrestigeType prestigeType)
{
    public string TeamName { get; } = teamName;

    public IReadOnlyList<CrestElement> Crest { get; } = crest;

    public MatchUserData MatchUserData { get; } = matchUserData;

    public UserDefines.PrestigeType PrestigeType { get; set; } = prestigeType;
}

/// <summary>A participant's id in the match's messages, and his line-up.</summary>
public sealed class MatchUserData
{
    [JsonPropertyName("id")]
    public int ID { get; init; } = -1;

    public MatchLineUpData Lineup { get; init; } = new();

    [JsonIgnore]
    public LineUpData LineUpData =>
        new(Lineup.Formation, Entries(Lineup.Cards), Entries(Lineup.Tactics), Lineup.UsedTactics, Lineup.Trainings);

    private LineUpCardData[] Entries(string[] ids) =>
        [.. ids.Select(id => new LineUpCardData(id, Lineup.AutographedIds.Contains(id)))];
}

/// <summary>A line-up as the game server sends it.</summary>
public sealed class MatchLineUpData
{
    /// <summary>The eleven field cards, then the three substitutes.</summary>
    [JsonPropertyName("lineup")]
    public string[] Cards { get; init; } = [];

    public FormationDefines.FormationType Formation { get; init; }

    public string[] AutographedIds { get; init; } = [];

    public string[] UsedTactics { get; init; } = [];

    public string[] Tactics { get; init; } = [];

    public LineUpTrainingCardData[] Trainings { get; init; } = [];
}
