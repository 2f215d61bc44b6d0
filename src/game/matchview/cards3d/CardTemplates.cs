/*
 * Builds the same scene tree for the three kinds of 3D card: front, rim and back, with a box
 * collider of the card's size to catch the pointer.
 */
using Velmora.CorePlatform.Match;

namespace Velmora.CorePlatform.Cards;

/// <summary>The 3D cards. Their fronts face -z.</summary>
internal static class CardTemplates
{
    [Template(MatchDefines.PLAYER_MATCH_CARD)]
    private static SceneObject Player(PlayerCardController card) => Card(card);

    [Template(MatchDefines.TACTICS_MATCH_CARD)]
    private static SceneObject Tactics(TacticsCardController card) => Card(card);

    [Template(MatchDefines.VISUAL_MATCH_CARD)]
    private static SceneObject Visual(VisualCardController card) => Card(card);

    /// <summary>
    /// The out arguments write straight into the controller's fields, which
    /// CardController.Initialize reads afterwards.
    /// </summary>
    private static SceneObject Card(CardController card) =>
        Node(
            "Card",
            CardLook.NewFront(hasBack: true).As(out card.cardFront),
            CardLook.NewRim().As(out card.cardMiddle),
            CardLook.NewBack().As(out card.cardBack))
        .With(new BoxCollider { Size = new Vector3(CardLook.Size, CardLook.Thickness) });
}
