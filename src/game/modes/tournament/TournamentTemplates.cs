using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Tournament;

internal static partial class TournamentTemplates
{
    /// <summary>
    /// The prize card in its frame, and the pack that takes its place. The entry screen hides the card's parent for the
    /// pack, the play hub its grandparent: the pack lies outside both.
    /// </summary>
    public static SceneObject Prize(TournamentPoster view, float height)
    {
        view.cardPackTexture = Sprite.Load("art/modes/pack");
        var card = Picture().Set<Image>(image => image.Enabled = false).As(out view.tournamentReward);
        return Box(
                Box(
                    Panel(
                            PlateStyle.Well with { Edge = Theme.Gold },
                            Icon(Icons.Gift, height / 3f).Tint(Theme.Gold),
                            card.Inset(2f))
                        .Set<Plate>(plate =>
                            (plate.Radius, plate.Glow, plate.GlowWidth) = (height * 0.045f, Theme.Gold.WithAlpha(0.5f), 32f))),
                Picture().Hidden().As(out view.tournamentRewardCardPack))
            .Size(height / CardLook.Proportion, height)
            .With(new Bob(6f, 5f, 0.66f));
    }

    public static SceneObject Countdown(out Text days, out Text hours, out Text mins) =>
        Row(
                Icon(Icons.Clock, 56f).Width(88f),
                Figure(Keys.transfers_days_elite, out days),
                Figure(Keys.transfers_hours_elite, out hours),
                Figure(Keys.transfers_mins_elite, out mins))
            .Gap(8f);
}
