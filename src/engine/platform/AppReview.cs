namespace Velmora.Engine;

public enum ReviewError
{
    None,
    AlreadyOpen,
}

/// <summary>Leave to ask the player for a rating, unless it holds an error.</summary>
public sealed record ReviewInfo(ReviewError Error);

/// <summary>The in-app review. The game supplies the dialog, and the rating stays on this machine.</summary>
public static class AppReview
{
    public const int MostStars = 5;

    private const string RatingKey = "reviewrating";

    private static Component? dialog;

    /// <summary>The stars last given; 0 before any.</summary>
    public static int Rating
    {
        get => Math.Clamp(Preferences.GetInt(RatingKey), 0, MostStars);
        set => Preferences.SetInt(RatingKey, value);
    }

    public static async Task<ReviewInfo> RequestFlowAsync()
    {
        await Frames.Next();
        return new ReviewInfo(dialog.IsAlive() ? ReviewError.AlreadyOpen : ReviewError.None);
    }

    public static void LaunchFlow(ReviewInfo info, Func<Component> openDialog)
    {
        if (info.Error == ReviewError.None && !dialog.IsAlive())
        {
            dialog = openDialog();
        }
    }
}
