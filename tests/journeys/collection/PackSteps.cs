using System.Numerics;
using Velmora.CorePlatform.Binder.Views;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.PackUnlock;
using Velmora.CorePlatform.WorldUI;

namespace Velmora.Journeys;

/// <summary>What a player does with a pack, whatever brought it up.</summary>
internal static class PackSteps
{
    private const float DragLength = 600f;

    /// <summary>The cards of the pack that is open, in the order of its row.</summary>
    public static IReadOnlyList<ScrollerItem> Row => Scenes.FindAll<HorizontalWorldSpaceScroller>().Single().Content;

    /// <summary>Taps the pack, waits for its buttons, and gives the ids in the row. A name asks for pictures.</summary>
    public static async Task<string[]> OpenPack(this Player player, string? shotName = null)
    {
        await player.See(Loc.Key("pack_open_prompt"));
        await (shotName is null ? Task.CompletedTask : player.Shot(shotName + "-wrapped"));
        await player.Click(Target.Of<PackOpenAnimator>());
        await player.Locate(Target.Of<PackUnlockButton>());
        await (shotName is null ? Task.CompletedTask : player.Shot(shotName + "-opened"));
        return [.. Row.Select(item => item.CardDefinition.CardID)];
    }

    /// <summary>Opens a pack that the rewards queue presents, and lets the queue go on.</summary>
    public static async Task<string[]> CollectPackReward(this Player player)
    {
        var cards = await player.OpenPack();
        var view = await player.See<PackUnlockView>();
        await player.Click(((Target)Keys.continue_text).In(view));
        await player.SeeNo(view);
        return cards;
    }

    /// <summary>Drags the row until the card is near the middle of the screen.</summary>
    public static async Task<ScrollerItem> BrowseTo(this Player player, string cardId)
    {
        var item = Row.First(found => found.CardDefinition.CardID == cardId);
        for (var drags = 0; Aside() is var aside && MathF.Abs(aside) > item.Width; drags++)
        {
            if (drags > Row.Count)
            {
                throw new JourneyException($"The row cannot be dragged to {cardId}.");
            }

            var half = Vector2.UnitX * MathF.Sign(aside) * DragLength / 2f;
            await player.Drag(Screen.Size / 2f + half, Screen.Size / 2f - half);
            await player.Wait(0.5f);
        }

        return item;

        float Aside() => item.RootTransform.Position.X - Camera.Main!.Transform.Position.X;
    }

    /// <summary>Taps a face-down card and waits, through its clip if it is autographed, until it has turned over.</summary>
    public static async Task FlipCard(this Player player, string cardId)
    {
        var item = await player.BrowseTo(cardId);
        if (!item.IsFlipped)
        {
            throw new JourneyException($"{cardId} is not face down.");
        }

        await player.Click(item.CardCollider);
        await player.Until(() => !item.IsFlipped && item.CardCollider.Enabled, $"{cardId} to turn over");
    }

    /// <summary>Taps a face-up card of the row, and gives the inspector that opens.</summary>
    public static async Task<CardDetailViewController> InspectCard(this Player player, string cardId)
    {
        await player.Click((await player.BrowseTo(cardId)).CardCollider);
        return await player.See<CardDetailViewController>();
    }

    /// <summary>Drags across the open inspector, and gives the card's angles just before letting go.</summary>
    public static async Task<Vector3> TiltCard(this Player player, Vector2 by, string? shotName = null)
    {
        var card = (await player.See<CardDetailViewController>()).GetComponentInChildren<CardController>()!;
        var from = await player.Locate("InspectedCard");
        await player.PressAt(from);
        await player.Glide(from, from + by, seconds: 0.3f);
        await (shotName is null ? Task.CompletedTask : player.Shot(shotName, settleSeconds: 0.1f));
        var angles = card.Transform.LocalEulerAngles;
        await player.Release();
        return angles;
    }
}
