namespace Velmora.Kit;

/// <summary>The fill and edge of a <see cref="Plate"/>, and the colours of the text and icons that go on it.</summary>
public sealed record PlateStyle(Color Top, Color Bottom, Color Edge, Color Ink, Color IconInk)
{
    public static readonly PlateStyle Panel = new(Theme.PanelLight, Theme.PanelDark, Theme.Edge, Theme.White, Theme.Cyan);

    /// <summary>A recess in a panel: a field, a bar's track, an empty slot.</summary>
    public static readonly PlateStyle Well =
        Panel with { Top = Theme.Night, Bottom = Color.Lerp(Theme.Night, Theme.PanelDark, 0.6f) };

    /// <summary>A darkened pane through which the stadium still shows.</summary>
    public static readonly PlateStyle Glass = Panel with
    {
        Top = Theme.Night.WithAlpha(0.72f),
        Bottom = Theme.Night.WithAlpha(0.82f),
        Edge = Theme.Edge.WithAlpha(0.7f),
    };

    /// <summary>A panel that is the chosen one, or the player's own.</summary>
    public static readonly PlateStyle Selected = Panel with { Edge = Theme.Lime, IconInk = Theme.Lime };

    public static readonly PlateStyle Lime = Solid(Theme.Lime, Theme.Night);
    public static readonly PlateStyle Cyan = Solid(Theme.Cyan, Theme.Night);
    public static readonly PlateStyle Gold = Solid(Theme.Gold, Theme.Night);
    public static readonly PlateStyle Light = Solid(Color.Lerp(Theme.Silver, Theme.White, 0.5f), Theme.Night);
    public static readonly PlateStyle Red = Solid(Theme.Red, Theme.White);
    public static readonly PlateStyle Blue = Solid(Theme.Blue, Theme.White);

    /// <summary>One colour, lit from above, without an edge.</summary>
    public static PlateStyle Solid(Color color, Color ink) =>
        new(Color.Lerp(color, Color.White, 0.18f), Color.Lerp(color, Color.Black, 0.14f), Color.Clear, ink, ink);
}
