namespace Velmora.CorePlatform.Tournament;

/// <summary>The road to the final: each stage is won, being played, lost or still to come.</summary>
public sealed class StageTrack : Component
{
    internal (Plate Plate, Image Icon, Text Name)[] steps = null!;

    /// <param name="stagesWon">
    /// The stage after these is the one to be played or, with <paramref name="isOut"/>, the one lost.
    /// </param>
    public void Show(int stagesWon, bool isOut = false)
    {
        var names = TournamentDefines.Strings.ProgressStrings.GetAll();
        foreach (var (index, (plate, icon, name)) in steps.Index())
        {
            var (style, symbol) = index.CompareTo(stagesWon) switch
            {
                < 0 => (PlateStyle.Cyan, Icons.Check),
                0 when isOut => (PlateStyle.Red, Icons.Close),
                0 => (PlateStyle.Selected, Icons.Ball),
                _ => (PlateStyle.Well with { Ink = Theme.Quiet, IconInk = Theme.Quiet },
                    index == steps.Length - 1 ? Icons.Trophy : Icons.Lock),
            };
            plate.Style = style;
            (icon.Sprite, icon.Color) = (Sprite.Load(symbol), style.IconInk);
            (name.Value, name.Color) = (names[index], style.Ink);
        }
    }

    protected override void OnCreated() => Show(stagesWon: 0);
}
