namespace Velmora.Journeys;

/// <summary>A number that a journey reads from the environment, so that a longer or different run needs no new build.</summary>
internal static class Setting
{
    public static int Number(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out var value) ? value : fallback;
}
