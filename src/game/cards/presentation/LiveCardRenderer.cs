/*
 * Lays attack and defence digits and an up or down arrow over a card's front, then has the
 * inherited baker turn the scene into a texture. Build creates the parts once: a sheet for the
 * front and a LiveStat for each stat. Every Render call writes to those same parts before baking,
 * and RenderDefault goes through Render with each current value equal to its baseline.
 */
using System.Globalization;
using Velmora.CorePlatform.Cards.Ingestion;
using Velmora.Engine.UI;

namespace Velmora.CorePlatform.Cards;

/// <summary>Paints a live card's stats, and arrows for their change, into the empty boxes on its front.</summary>
public sealed class LiveCardRenderer : CardBaker
{
    private const float DigitSize = 54f;
    private const float DigitWidth = 31f;

    private static readonly Vector2 DefenceBox = new(72f, 454f);
    private static readonly Vector2 AttackBox = new(286f, 454f);

    internal LiveStat attackStat = null!;
    internal LiveStat defenceStat = null!;
    internal Image baseTexture = null!;

    /// <param name="rows">As for <see cref="CardBaker.Render"/>.</param>
    public Task<Texture> Render(Texture front, LiveCardData? liveCardData, int rows = 0)
    {
        // Without live data the caller gets back the very texture it passed in, not a new one.
        if (liveCardData is null)
        {
            DebugLogger.LogError("LiveCardRenderer Render Error: liveCardData is null!");
            return Task.FromResult(front);
        }

        baseTexture.Texture = front;
        foreach (var stat in new[] { attackStat, defenceStat })
        {
            var (current, baseline) = stat.StatType == CardDefines.Stat.Attack
                ? (liveCardData.CurrentAttack, liveCardData.BaseAttack)
                : (liveCardData.CurrentDefence, liveCardData.BaseDefence);
            // Equal values hide both arrows. A current value of 5 against a baseline of 7 shows
            // only the down arrow.
            stat.DownArrow.SetActive(current < baseline);
            stat.UpArrow.SetActive(current > baseline);
            SetStatText(stat, current);
        }

        // The argument name unbaked selects the inherited overload, as this class's own Render
        // calls its texture front.
        return Render(unbaked: front, rows);
    }

    /// <summary>The front with the catalogue's stats, for a card whose form is unknown.</summary>
    public Task<Texture> RenderDefault(Texture front, CardData cardData, int rows = 0) => Render(
        front,
        new LiveCardData
        {
            CurrentAttack = cardData.Attack,
            BaseAttack = cardData.Attack,
            CurrentDefence = cardData.Defence,
            BaseDefence = cardData.Defence,
        },
        rows);

    /// <summary>
    /// A single digit goes into the second box and blanks the first: 7 gives "" and "7", 12 gives
    /// "1" and "2". Only the first two characters are used, so 0 to 99 shows in full.
    /// </summary>
    private static void SetStatText(LiveStat stat, int value)
    {
        var digits = value.ToString(CultureInfo.InvariantCulture);
        (stat.FirstDigit.Value, stat.SecondDigit.Value) = digits.Length == 1 ? ("", digits) : (digits[..1], digits[1..2]);
    }

    [Template(CardDefines.LIVE_CARD_RENDERER)]
    private static SceneObject Build(LiveCardRenderer view)
    {
        var root = view.BuildStudio();
        view.baseTexture = view.AddSheet("Front");
        // The arrow offsets put defence's arrows at (30, 428) and attack's at (330, 428), each
        // nearer its own side of the card.
        view.defenceStat = view.AddStat(CardDefines.Stat.Defence, DefenceBox, DefenceBox + new Vector2(-42f, -26f));
        view.attackStat = view.AddStat(CardDefines.Stat.Attack, AttackBox, AttackBox + new Vector2(44f, -26f));
        return root;
    }

    private LiveStat AddStat(CardDefines.Stat stat, Vector2 box, Vector2 arrow)
    {
        // Both arrows of a stat share one position, which works because Render never shows the two
        // together.
        Image Arrow(string sprite) => AddPart("Arrow", new Image { Sprite = Sprite.Load(sprite) }, arrow, new Vector2(34f));

        // With side at -1 or 1, the digits lie 15.5 to either side of the box's position, 31
        // apart.
        Text Digit(float side) => AddPart(
            "Digit",
            new Text { FontSize = DigitSize, Weight = FontWeight.Black, Italic = true, Wrap = false },
            box + new Vector2(side * DigitWidth / 2f, 0f),
            new Vector2(DigitSize * 1.5f));

        return new LiveStat(stat, Arrow("cards/form_up"), Arrow("cards/form_down"), Digit(-1f), Digit(1f));
    }

    internal sealed record LiveStat(CardDefines.Stat StatType, Image UpArrow, Image DownArrow, Text FirstDigit, Text SecondDigit);
}
