namespace Velmora.Journeys;

/// <summary>
/// What one frame took: without its drawing, and with it; the main thread's processor time in it, if that was asked for; and
/// where the time went, if that was asked for.
/// </summary>
internal readonly record struct FrameCost(TimeSpan Update, TimeSpan Whole, TimeSpan MainCpu, string Detail)
{
    /// <summary>The cost of every frame that passes while the player does something; with floors, those drawn between.</summary>
    public static async Task<List<FrameCost>> During(Player player, Func<Task> play, List<TimeSpan>? floors = null)
    {
        var costs = player.Run.Costs = [];
        player.Run.FloorCosts = floors;
        await play();
        (player.Run.Costs, player.Run.FloorCosts) = (null, null);
        return costs;
    }
}
