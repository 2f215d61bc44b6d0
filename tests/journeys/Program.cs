/*
 * Picks the run that fits the shape of the command line and makes its result the exit code.
 * Patterns are tried from the top, so --list, --all and a leading --shots must stand before the
 * general journey arms, which would take them for journey names.
 */
using Velmora.Journeys;

// A leading --shots and its folder put the names at index 3; at the end, 1..^2 cuts both off, so
// "journey guest --shots out" plays guest.
return args switch
{
    [JourneyRun.Command, var name, var index, var folder, .. var shots] =>
        JourneyRun.Play(name, int.Parse(index), folder, shots.FirstOrDefault()),
    [CompanionLink.Command] => JourneyRun.PlayCompanion(CompanionLink.Read<CompanionStart>()!),
    ["journey", "--list"] => List(),
    ["journey", "--all"] => await Runner.PlayAsync(Journey.All, shotFolder: null),
    ["journey", "--shots", var folder, _, ..] => await PlayNamed(args[3..], folder),
    ["journey", _, .., "--shots", var folder] => await PlayNamed(args[1..^2], folder),
    ["journey", _, ..] => await PlayNamed(args[1..], shotFolder: null),
    ["gallery", var folder] => await Gallery.MakeAsync(Path.GetFullPath(folder)),
    ["clip", var folder] => await Runner.PlayAsync(
        [Journey.Named(HowToPlayClip.Name), Journey.Named(AutographClip.Name)], Path.GetFullPath(folder)),
    ["bench"] => await Runner.BenchAsync(),
    _ => Refuse("Those arguments are not understood; see ./dev --help."),
};

static int List()
{
    foreach (var journey in Journey.Playable)
    {
        Console.WriteLine(journey.Name);
    }

    return 0;
}

// One unknown name refuses the whole call before anything is played.
static async Task<int> PlayNamed(string[] names, string? shotFolder)
{
    if (names.FirstOrDefault(name => Journey.Playable.All(journey => journey.Name != name)) is { } unknown)
    {
        return Refuse($"There is no journey \"{unknown}\"; see ./dev journey --list.");
    }

    return await Runner.PlayAsync([.. names.Select(Journey.Named)], shotFolder is null ? null : Path.GetFullPath(shotFolder));
}

static int Refuse(string reason)
{
    Console.Error.WriteLine(reason);
    return 2;
}
