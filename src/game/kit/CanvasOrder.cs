namespace Velmora.Kit;

/// <summary>The sorting orders of canvases, bottom first. Of equals, the one shown last is on top.</summary>
public static class CanvasOrder
{
    public const int Screen = 0;

    /// <summary>A match's passing announcements, which cross the trays that slide in from its sides.</summary>
    public const int Announcement = 50;

    public const int Header = 100;

    /// <summary>Buttons of another view that lie on the header.</summary>
    public const int HeaderControls = 110;

    /// <summary>A view that covers a screen and its header.</summary>
    public const int Cover = 200;

    public const int Dialog = 300;

    /// <summary>The support conversation, which also opens from dialogs that come back while it is in use.</summary>
    public const int Support = 350;

    /// <summary>What flies over everything the player can use: coins, a card being dragged.</summary>
    public const int Effects = 400;

    public const int Delay = 500;
    public const int Loading = 600;
    public const int Debug = 700;
}
