using System.Numerics;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Content;
using Velmora.CorePlatform.Help;
using Velmora.CorePlatform.Stadium;
using Velmora.Vexil.MainMenu.Navigation;

namespace Velmora.Journeys;

/// <summary>
/// The script of the how-to-play video (<c>./dev clip</c>). The scenes carry no captions, so one film serves every language;
/// the subtitles in <c>assets/subtitles</c> are timed to their lengths. Stillness costs no bytes, so things ease in and rest.
/// </summary>
internal static class HowToPlayClip
{
    public const string Name = "how-to-play-clip";

    private const float CardShape = 358f / 512f;

    private static readonly (Func<SceneObject> Build, float Seconds)[] Storyboard =
        [(Opening, 3f), (Collecting, 4f), (LineUp, 4f), (Duel, 6f), (Tactics, 4f), (Glory, 3f)];

    [Journey(Name, Kind = JourneyKind.Recording)]
    private static async Task Record(Player player)
    {
        await player.StartAtHome();
        Scenes.FindAll<MainMenuNavigation>().Single().SetActive(false);
        StadiumSceneBridge.Current.BackgroundBlur.Enabled = true;
        new Template(() => Overlay(CanvasOrder.Backdrop, Scrim(0.35f))).Instantiate(parent: null);

        // An unseen rehearsal holds every picture, so that none is late for its scene.
        new Template(() => Overlay([.. Storyboard.Select(scene => scene.Build())]).Set<Canvas>(canvas => canvas.Enabled = false))
            .Instantiate(parent: null);
        await player.Wait(3f);

        // Stills the cameras flashing in the stands; the scenes run on unscaled time.
        Time.Scale = 0f;

        await ClipRecorder.Record(player, HelpViewController.VideoId + ".webp", async () =>
        {
            foreach (var (build, seconds) in Storyboard)
            {
                var scene = new Template(() => Overlay(build().Inset(0f, 120f, 0f, 190f))).Instantiate(parent: null);
                await player.Wait(seconds);
                scene.Destroy();
            }
        });
    }

    private static SceneObject Opening() => Box(Picture("art/logo").Size(1320f, 672f).EaseIn());

    private static SceneObject Collecting() =>
        Box(
            Art(ContentDefines.Label.PackWrappers, "core").Size(360f, 558f).Rotated(6f).At(Anchor.Center, -600f).EaseIn(),
            Icon(Icons.Scan, 144f).Tint(Theme.Lime).At(Anchor.Center, -270f).EaseIn(0.5f),
            Box([.. Best(3, _ => true).Reverse().Select((card, index) => Card(card.CardID, 540f)
                .Rotated(10f - 10f * index)
                .At(Anchor.Center, 90f + 270f * index, index == 1 ? 20f : -10f)
                .EaseIn(1.1f + 0.2f * index, new Vector2(-320f, 0f)))]));

    private static SceneObject LineUp()
    {
        (string Position, int Count)[] lines = [("01", 1), ("03", 4), ("08", 3), ("13", 3)];
        var cards = lines.SelectMany((line, column) => Enumerable.Range(0, line.Count).Select(slot =>
            Card($"C{1 + (column + 2 * slot) % 7:00}{line.Position}", 226f)
                .At(Anchor.Center, -510f + 340f * column + Advance(slot, line.Count), Spread(slot, line.Count))
                .EaseIn(0.3f + 0.3f * column + 0.05f * slot, new Vector2(0f, 80f))));
        return Box([Pitch(), .. cards]);

        // A back four stands in an arc, as a straight line would not fit.
        static float Advance(int slot, int count) => count < 4 ? 0f : slot is 0 or 3 ? 85f : -85f;

        static float Spread(int slot, int count) =>
            count == 4 ? (slot is 0 or 3 ? 250f : 120f) * (slot < 2 ? -1f : 1f) : (slot - (count - 1) / 2f) * 240f;
    }

    private static SceneObject Pitch()
    {
        var chalk = new PlateStyle(Color.Clear, Color.Clear, Theme.White.WithAlpha(0.5f), Theme.White, Theme.White);
        var grass = chalk with { Top = Color.FromRgb(0x1F8A4C), Bottom = Color.FromRgb(0x12602F) };
        return Panel(
                grass,
                Fill(chalk.Edge).Size(2f, 750f),
                Disc(chalk).Size(240f, 240f),
                Panel(chalk).Size(220f, 440f).At(Anchor.Left),
                Panel(chalk).Size(220f, 440f).At(Anchor.Right))
            .Size(1360f, 750f)
            .EaseIn();
    }

    private static SceneObject Duel()
    {
        var attacker = Best(1, card => card.CardData.Attack > card.CardData.Defence)[0];
        var defender =
            Best(1, card => card.CardData.Defence > card.CardData.Attack && card.CardData.Defence < attacker.CardData.Attack)[0];
        return Box(
            Halo(Theme.Lime, 900f).At(Anchor.Center, -560f).EaseIn(3.2f, Vector2.Zero),
            Card(attacker.CardID, 640f).At(Anchor.Center, -560f).EaseIn(0f, new Vector2(-300f, 0f)),
            Card(defender.CardID, 640f).At(Anchor.Center, 560f).EaseIn(1.4f, new Vector2(300f, 0f)),
            Stat(PlateStyle.Red, Icons.Sword, attacker.CardData.Attack).At(Anchor.Center, -150f, 130f).EaseIn(0.6f),
            Stat(PlateStyle.Blue, Icons.Shield, defender.CardData.Defence).At(Anchor.Center, 150f, 130f).EaseIn(2f),
            Slab(PlateStyle.Lime, Row(Icon(Icons.Ball, 112f).Tint(Theme.Night), Display("1 - 0").Tint(Theme.Night)))
                .Size(560f, 176f)
                .At(Anchor.Center, -20f, -130f)
                .EaseIn(3.2f, new Vector2(0f, -120f)));
    }

    private static SceneObject Tactics() =>
        Box([.. ((string[])["T01", "T03", "T05", "T06"]).Select((id, index) => Card(id, 540f)
            .Rotated(9f - 6f * index)
            .At(Anchor.Center, 400f * index - 600f, index is 0 or 3 ? -30f : 10f)
            .EaseIn(0.15f * index, new Vector2(0f, -240f)))]);

    private static SceneObject Glory() =>
        Box(
            Picture("kit/rays").Size(1000f, 1000f).Tint(Theme.Gold.WithAlpha(0.6f)).EaseIn(0f, Vector2.Zero),
            Disc(PlateStyle.Gold, Icon(Icons.Trophy, 260f).Tint(Theme.Night)).Size(440f, 440f).EaseIn(),
            Disc(PlateStyle.Cyan, Icon(Icons.Podium, 150f).Tint(Theme.Night))
                .Size(260f, 260f)
                .At(Anchor.Center, -460f, -60f)
                .EaseIn(0.15f),
            Disc(PlateStyle.Lime, Icon(Icons.Users, 150f).Tint(Theme.Night))
                .Size(260f, 260f)
                .At(Anchor.Center, 460f, -60f)
                .EaseIn(0.3f));

    private static SceneObject Stat(PlateStyle style, string icon, int value) =>
        Slab(style, Column(Icon(icon, 72f).Tint(Theme.White), Display($"{value}")).Gap(0f)).Size(300f, 240f);

    private static PlayerCardDefinition[] Best(int count, Func<PlayerCardDefinition, bool> suits) =>
    [
        .. CardsStore.PlayerCards
            .Where(card => suits(card) && !CardsStore.LiveCards.ContainsKey(card.CardID))
            .OrderByDescending(card => card.Cost)
            .DistinctBy(card => card.CardData.ClubId)
            .Take(count),
    ];

    private static SceneObject Card(string id, float height) =>
        Art(ContentDefines.Label.CardTexturesFront, id).Size(height * CardShape, height);

    private static SceneObject Art(ContentDefines.Label label, string id) => Picture().With(new DownloadedImage(id, label));
}
