namespace Velmora.Service.Trophies;

/// <summary>An entry of <c>trophies.json</c>, won when its event's count reaches the target.</summary>
/// <param name="Name">The name of a localised text, as <paramref name="Description"/> is.</param>
/// <param name="Subject">What fills the description's placeholder, when that is not the target.</param>
internal sealed record Trophy(
    int Id,
    string Name,
    string Description,
    TrophyEvent Event,
    int Target,
    string Category,
    string Picture,
    string? Subject = null);
