using Velmora.CorePlatform.Cards.CardSelector;
using Velmora.CorePlatform.LineUp;
using Velmora.Service;
using Velmora.Service.Collection;
using Velmora.Service.LineUps;
using Role = Velmora.CorePlatform.Cards.CardDefines.Role;

namespace Velmora.Journeys;

/// <summary>Steps in the line-up editor, and a way around it.</summary>
internal static class LineUpSteps
{
    /// <summary>Gives the player one club's base cards as a saved 4-4-2 that costs 83.</summary>
    public static void StageLineUp(this Player player, Transaction db, LineUpKind kind = LineUpKind.League)
    {
        var lineUp = new LineUp(Formation: 0, Cards(1, 3, 4, 5, 6, 9, 10, 11, 12, 15, 16), Cards(2, 7, 14));
        player.Service.Get<OwnedCards>().Add(db, player.UserId, [.. lineUp.Field, .. lineUp.Substitutes]);
        player.Service.Get<LineUpStore>().Save(db, player.UserId, kind, lineUp);

        static CardCopy[] Cards(params int[] numbers) => [.. numbers.Select(number => new CardCopy($"C01{number:00}"))];
    }

    public static LineUp? SavedLineUp(this Player player, LineUpKind kind = LineUpKind.League) =>
        player.InService(db => player.Service.Get<LineUpStore>().Find(db, player.UserId, kind));

    /// <summary>Waits for the editor to answer, past the help page if that comes first.</summary>
    public static async Task<LineUpController> ReachEditor(this Player player)
    {
        await player.DismissRewardsUntil(Target.Of<CardSlot>());
        return Scenes.FindAll<LineUpController>().Single();
    }

    /// <summary>Presses Play in the editor, and passes the rewards and the help page that may follow.</summary>
    public static async Task PlayLineUp(this Player player)
    {
        var editor = await player.ReachEditor();
        await player.Click(Keys.play);
        while (!editor.IsDestroyed)
        {
            await player.Until(() => editor.IsDestroyed || player.CanClick(Keys.continue_text), "the line-up to be left");
            if (!editor.IsDestroyed)
            {
                await player.Click(Keys.continue_text);
                await player.Wait(1f);
            }
        }
    }

    public static CardSlot Slot(Role role, int index) =>
        Scenes.FindAll<CardSlot>().Single(slot => !slot.IsDestroyed && slot.Role == role && slot.ID == index);

    public static Target Tile(string cardId) =>
        Target.Of<SelectorCard>(tile => tile.SelectorCardDefinition.AbstractDefinition.CardID == cardId);

    public static async Task OpenPicker(this Player player, Role role)
    {
        await player.Click(Slot(role, 0));
        await player.Locate(Target.Of<SelectorCard>());
    }

    public static async Task ClosePicker(this Player player)
    {
        await player.Click(Keys.filter_done);
        await player.Locate(Keys.play);
    }

    /// <summary>Turns the wheel until the card's tile is in reach: on to the right, or else back.</summary>
    public static async Task<Vector2> ScrollTo(this Player player, string cardId)
    {
        const int TurnsEachWay = 12;
        for (var turn = 0; turn < 2 * TurnsEachWay; turn++)
        {
            await player.Hover(Target.Of<SelectorCard>());
            if (player.CanClick(Tile(cardId)))
            {
                break;
            }

            InputFeed.Wheel(new Vector2(0f, turn < TurnsEachWay ? -6f : 6f));
            await player.Wait(0.6f);
        }

        return await player.Locate(Tile(cardId));
    }

    public static async Task DragCard(this Player player, string cardId, Role role, int index) =>
        await player.Drag(await player.ScrollTo(cardId), await player.Locate(Slot(role, index)), seconds: 0.25f);
}
