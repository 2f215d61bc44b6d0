/*
 * Produces the pictures of cards, signatures and pack wrappers, and three JSON configurations for
 * wrappers, card types and stat effects. Draw collects them into one list, which ContentRoutes
 * joins with the binder's content and indexes by key. A repeated key would make that index throw,
 * so cards that share a picture are first reduced to one file. Keys are built from ids and names,
 * hence a renamed player gets a new signature key.
 */
using Velmora.Service.Art;
using Velmora.Service.Cards;

namespace Velmora.Service.Content;

/// <summary>The downloadable content of cards and packs, under the keys that the client derives from the catalogue.</summary>
internal static class CardContent
{
    public static IEnumerable<ContentFile> Draw(Catalogue catalogue) =>
    [
        .. Fronts(catalogue),
        .. Backs(catalogue),
        .. catalogue.TrainingCards.Select(
            card => ContentFile.Picture($"PreTrainingIcons/{card.Id}", TacticFront.TrainingIcon(card))),
        .. catalogue.Cards.Select(card => card.Name).Distinct().Select(Signature),
        .. PackWrapper.All.Select(wrapper => ContentFile.Picture($"PackWrappers/{wrapper.Name}", wrapper.Picture())),
        PackWrapperConfig(),
        CardTypesConfig(catalogue),
        StatEffectsConfig(catalogue),
    ];

    private static IEnumerable<ContentFile> Fronts(Catalogue catalogue)
    {
        yield return ContentFile.Picture("CardTexturesFront/Generic_Front", CardFaces.GenericFront());

        // The halves of a duo share one front, named by their id without its last character.
        foreach (var sharers in catalogue.Cards.GroupBy(card => card.Type.Id == CardType.Duo ? card.Id[..^1] : card.Id))
        {
            // Duo halves with ids x7a and x7b share the key x7, and PlayerFront receives both, in
            // catalogue order. A card with a group to itself passes null as the second.
            var card = sharers.First();
            yield return ContentFile.Picture($"CardTexturesFront/{sharers.Key}", card.Kind switch
            {
                CardKind.Player => PlayerFront.Draw(card, sharers.ElementAtOrDefault(1)),
                CardKind.Visual => CardFaces.Badge(card),
                _ => TacticFront.Draw(card),
            });
        }
    }

    private static IEnumerable<ContentFile> Backs(Catalogue catalogue)
    {
        yield return ContentFile.Picture("CardTexturesBack/Generic_Back", CardFaces.GenericBack());
        yield return ContentFile.Picture("CardTexturesBack/Tactic_Back", CardFaces.TacticBack());
        // Three players of one club in one position give a single back, as the pairs are compared
        // by value.
        foreach (var (club, position) in catalogue.Players.Select(card => (card.Club, card.Position)).Distinct())
        {
            yield return ContentFile.Picture(
                $"CardTexturesBack/Player/{club.Id}/{position}", CardFaces.PlayerBack(club, position));
        }
    }

    /// <summary>
    /// "Red Fox" becomes Autographs/Red_Fox_Autograph. Draw passes distinct names, so two cards
    /// with one name share the file.
    /// </summary>
    private static ContentFile Signature(string name) =>
        ContentFile.Picture($"Autographs/{name.Replace(' ', '_')}_Autograph", Autograph.Draw(name));

    /// <summary>
    /// A wrapper's name is at once its distribution id, its texture name and part of its picture's
    /// key, so a pack's Distribution has to use the same name to select it.
    /// </summary>
    private static ContentFile PackWrapperConfig() => ContentFile.Json("PackWrappers/PackWrapperConfig", new
    {
        DefaultPackTextureName = PackWrapper.All[0].Name,
        PackWrapperData = PackWrapper.All
            .Select(wrapper => new { DistributionIDs = new[] { wrapper.Name }, TextureName = wrapper.Name }),
    });

    private static ContentFile CardTypesConfig(Catalogue catalogue)
    {
        // Training types are listed with the tactics, in step with Fronts, where both kinds are
        // drawn by TacticFront.
        IEnumerable<string> TypesOf(params CardKind[] kinds) =>
            catalogue.Types.Where(type => kinds.Contains(type.Kind)).Select(type => type.Id);

        // Types with the same LimitGroup form one list of ids in SharedLineupLimits; types without
        // a group are left out.
        return ContentFile.Json("CardTypeConfig/CardTypesConfig", new
        {
            VisualCardTypes = TypesOf(CardKind.Visual),
            TacticCardTypes = TypesOf(CardKind.Tactic, CardKind.Training),
            LiveCardType = CardType.Live,
            AgentCardID = catalogue.Agent.Id,
            DefaultVisualType = CardType.Badge,
            DefaultTacticType = CardType.Tactic,
            DefaultPlayerType = CardType.Base,
            DuoCardType = CardType.Duo,
            SharedLineupLimits = catalogue.Types
                .Where(type => type.LimitGroup is not null)
                .GroupBy(type => type.LimitGroup, type => type.Id),
        });
    }

    private static ContentFile StatEffectsConfig(Catalogue catalogue)
    {
        // A card in the stadium is 2 units tall, with its pivot at its centre, y up and its front towards -z.
        const double UnitsPerPoint = 2 / CardFrame.Height;
        // Drawings count y downwards, hence the subtraction: a StatY of 0 gives Y = 1, the top
        // edge, and one equal to the frame's height gives Y = -1, the bottom. The frame's middle
        // gives X = 0. The small negative Z puts the effect just in front of the card.
        static object OnCard(double x) =>
            new { X = (x - CardFrame.Middle) * UnitsPerPoint, Y = 1 - (PlayerFront.StatY * UnitsPerPoint), Z = -0.02 };

        var releaseIds = catalogue.Releases.Select(release => release.Id);
        var (attack, defence) = (OnCard(PlayerFront.AttackX), OnCard(PlayerFront.DefenceX));
        // The positions come from the constants of PlayerFront, so the effects follow if the
        // figures move. One entry serves all releases; a release with its own layout would need a
        // separate one.
        return ContentFile.Json("StatEffects/CardReleaseStatEffectsConfig", new
        {
            AttackEffectTemplate = "Cards/AttackStatEffect",
            DefenceEffectTemplate = "Cards/DefenceStatEffect",
            DefaultAttackPosition = attack,
            DefaultDefencePosition = defence,
            ReleaseStatEffects = new[]
            {
                new { AttackPosition = attack, DefencePosition = defence, ReleaseIDs = releaseIds },
            },
        });
    }
}
