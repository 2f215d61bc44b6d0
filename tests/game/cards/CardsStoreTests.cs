/*
 * Tests how CardsStore builds its catalogue from the service, the saved file and the content
 * configuration, and how single cards load, bake and free their textures. Most tests synchronise
 * first and then read the static CardsStore, so a later synchronise within a test replaces what
 * the earlier one built. The texture tests run their awaits inside Finish, or step frames by hand
 * where an unload has to land at a chosen moment. Tests that provoke errors collect them with
 * TakeErrors and check their text.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Cards.Ingestion;
using Velmora.CorePlatform.Content;
using Velmora.CorePlatform.User;
using Velmora.Engine.Content;

namespace Velmora.Game.Tests;

public sealed class CardsStoreTests : ServiceBackedTest
{
    /// <summary>
    /// The saved catalogue that synchronising reads and writes; the cache test overwrites it to see
    /// which source wins.
    /// </summary>
    private static string CacheFile => Path.Combine(Application.DataFolder, "ingestion", "ingested_data.json");

    [Fact]
    public void EveryCardOfTheServiceHasItsPictures()
    {
        // A placeholder asked for too early must not be kept, as it has no card type.
        CardDefines.GetEmptyCardDefinition(CardDefines.Classification.Player);
        Assert.True(SynchronizeCards());
        // A lazy query, run only by the spread below and thus after synchronising, when the card
        // types are known.
        var placeholders = Enum.GetValues<CardDefines.Classification>().Select(kind => CardDefines.GetEmptyCardDefinition(kind)!);
        AbstractCardDefinition[] cards = [.. CardsStore.AllCards.Values, .. CardsStore.BinderReleaseCards, .. placeholders];

        // Binder release cards are left out of the type check only; their pictures are still
        // looked up below.
        Assert.All(cards.Except(CardsStore.BinderReleaseCards), card => Assert.NotNull(card.CardType));
        Assert.All(
            cards.SelectMany(card => card.GetLoadableResources()).Select(resource => resource.GetResourceKey()),
            key => Assert.True(ContentSystem.Contains(key), key));
        // GetValues returns the values in ascending order, so the sorted distinct types match only
        // if each tactic has at least one card.
        Assert.Equal(
            Enum.GetValues<CardDefines.Tactic>(), CardsStore.TacticCards.Select(card => card.TacticType).Distinct().Order());
        Assert.NotNull(CardsStore.CardReleaseStatEffectsConfig.AttackEffectTemplate);
        Assert.True(CardsStore.CardReleaseStatEffectsConfig.GetStatEffectPositions(1) is { Attack.X: > 0f, Defence.X: < 0f });
    }

    [Fact]
    public void TheSavedCatalogueIsUsedWhileCurrentAndReplacedWhenDamaged()
    {
        Assert.True(SynchronizeCards());
        var (saved, count, hash) = (File.ReadAllText(CacheFile), CardsStore.AllCards.Count, CardsStore.IngestedData!.CardsHash);

        // Only a name changes while the stored hash stays current, so the new name can appear only
        // if the file was used.
        File.WriteAllText(CacheFile, saved.Replace("Ivo Marvesh", "From The File"));
        Assert.True(SynchronizeCards());
        Assert.Equal("From The File", CardsStore.AllCards["C0108"].CardData.PlayerName);

        // The first text breaks off after 500 characters and is no longer valid JSON; the second
        // parses and carries the current hash, but its only record is null. Both must lead to the
        // full catalogue and to a file equal to the saved one.
        string[] damaged = [saved[..500], $$"""{"cards_hash":"{{hash}}","card_data":[null]}"""];
        foreach (var text in damaged)
        {
            File.WriteAllText(CacheFile, text);
            Assert.True(SynchronizeCards());
            Assert.Equal(count, CardsStore.AllCards.Count);
            Assert.Equal(saved, File.ReadAllText(CacheFile));
        }

        // Two damaged files leave one error between them, so one of the two is replaced without a
        // report.
        Assert.Contains("LoadPersistedIngestionData Exception", Assert.Single(TakeErrors()));

        // A file that reads is held as it stands, cards or none, and its hash is what the service confirms.
        var cardless = $$"""{"cards_hash":"{{hash}}","message":"kept"}""";
        File.WriteAllText(CacheFile, cardless);
        Assert.True(SynchronizeCards());
        Assert.Equal(("kept", 0), (CardsStore.IngestedData!.Message, CardsStore.AllCards.Count));
        Assert.Equal(cardless, File.ReadAllText(CacheFile));
    }

    [Fact]
    public void FailuresAreReportedAndBuildNothing()
    {
        Assert.True(SynchronizeCards());
        StopService();

        Assert.False(SynchronizeCards());
        // The cards of the first synchronise are gone after the failure, while IngestedData is
        // still set.
        Assert.Empty(CardsStore.AllCards);
        Assert.NotNull(CardsStore.IngestedData);
        Assert.Contains(TakeErrors(), error => error.Contains("CardsStore UpdateIngestionData Error"));

        ContentSystem.ClearCatalogs();
        Assert.False(SynchronizeCards());
        // The service is still stopped, yet this is the only error: without the configuration,
        // synchronising ends before it reports on the service.
        Assert.Contains("CardTypesConfig asset not found!", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void OneUnloadFreesEveryLoadAndEveryBakedFront()
    {
        Assert.True(SynchronizeCards());
        var card = CardsStore.AllCards["L01"];
        Finish(async () =>
        {
            // Gathers each distinct texture over two rounds. Three are expected: the plain front,
            // the back and the autographed front, so the second round must reuse those of the
            // first.
            var seen = new HashSet<Texture>();
            for (var i = 0; i < 2; i++)
            {
                await card.LoadTexturesAsync();
                seen.UnionWith([card.CardFrontTexture!, card.CardBackTexture!]);
                // Two loads at once and a third after them must share one baked front instead of
                // baking again.
                await Task.WhenAll(card.LoadAutographTextureAsync(), card.LoadAutographTextureAsync());
                await card.LoadAutographTextureAsync();
                seen.Add(card.CardFrontTexture!);
            }

            // A frame passes before the textures are checked, so that one destroyed with a delay
            // would show up as dead.
            await Frames.Next();
            Assert.Equal(3, seen.Count);
            Assert.All(seen, texture => Assert.True(texture.IsAlive()));

            // One call is enough after many loads: loads are not counted against unloads.
            card.UnloadAsyncTextures();
            await Frames.Next();
            Assert.All(seen, texture => Assert.False(texture.IsAlive()));
        });
    }

    [Fact]
    public void ALoadThatAnUnloadOvertookKeepsNothing()
    {
        Assert.True(SynchronizeCards());
        var card = CardsStore.AllCards["L01"];
        Finish(async () =>
        {
            // Started but not awaited, so the unload comes before their results are collected.
            Task[] overtaken = [card.LoadTexturesAsync(), card.LoadFrontTextureAsync(), card.LoadAutographTextureAsync()];
            card.UnloadAsyncTextures();
            // WhenAll would rethrow a failure, so overtaken loads must end quietly as well as keep
            // nothing.
            await Task.WhenAll(overtaken);
            Assert.Null(card.CardFrontTexture);
            Assert.Null(card.CardBackTexture);

            // The unload must cancel only the loads before it; a later one works as usual.
            await card.LoadTexturesAsync();
            Assert.True(card.CardFrontTexture!.IsAlive());
            card.UnloadAsyncTextures();
        });
    }

    [Fact]
    public void AFrontAskedForFewerRowsIsSmallUntilALargerOneIsAskedForAndBakesKeepAsFew()
    {
        Assert.True(SynchronizeCards());
        var card = CardsStore.AllCards["C0115"];
        var live = CardsStore.AllCards.Values.First(card => card.CardType?.ID == CardsStore.CardTypesConfig.LiveCardType);
        var signed = CardsStore.AllCards["L01"];
        Finish(async () =>
        {
            // At this screen's scale a front is 358 by 512 pixels, and a bake 537 by 768.
            await card.LoadFrontTextureAsync(rows: 100);
            var small = card.CardFrontTexture!;
            // A quarter of the full size: 512 rows halved twice give 128, and a third halving
            // would give 64, fewer than the 100 asked for. The width 358 / 4 = 89.5 is cut to 89.
            Assert.Equal((89, 128), (small.Width, small.Height));
            await live.LoadFrontTextureAsync(rows: 100);
            // A bake follows the same rule: 768 / 4 = 192 rows, as 96 would be too few, and 537 /
            // 4 is cut to 134.
            Assert.Equal((134, 192), (live.CardFrontTexture!.Width, live.CardFrontTexture.Height));
            await signed.LoadAutographTextureAsync(rows: 100);
            var smallAutograph = signed.CardFrontTexture!;
            Assert.Equal((134, 192), (smallAutograph.Width, smallAutograph.Height));
            await signed.LoadAutographTextureAsync();
            Assert.Equal((537, 768), (signed.CardFrontTexture!.Width, signed.CardFrontTexture.Height));
            await signed.LoadAutographTextureAsync(rows: 100);
            // The small bake outlives the larger one and is handed back for a small request,
            // unlike a plain front, where the full one is shared.
            Assert.Same(smallAutograph, signed.CardFrontTexture);

            // A view that draws the card large gets the full front, which the small views then share; one still loading the
            // small front when the full one is asked for ends with the full one too.
            card.UnloadAsyncTextures();
            var (smallLoad, fullLoad) = (card.LoadFrontTextureAsync(rows: 100), card.LoadFrontTextureAsync());
            await smallLoad;
            var full = card.CardFrontTexture!;
            Assert.Equal((358, 512), (full.Width, full.Height));
            await fullLoad;
            Assert.Same(full, card.CardFrontTexture);
            await card.LoadFrontTextureAsync(rows: 100);
            Assert.Same(full, card.CardFrontTexture);
            // Gives a delayed release of the small front time to happen, to show that it does not
            // take the full one with it.
            await Frames.Next();
            Assert.True(full.IsAlive());
            card.UnloadAsyncTextures();
            live.UnloadAsyncTextures();
            signed.UnloadAsyncTextures();
        });
    }

    [Fact]
    public void ALiveBakeThatAnUnloadOvertakesAfterFilmingCrashesNothingAndLeavesNothing()
    {
        Assert.True(SynchronizeCards());
        var card = CardsStore.AllCards.Values.First(card => card.CardType?.ID == CardsStore.CardTypesConfig.LiveCardType);
        // The starting count is the baseline, as render textures from elsewhere may be alive.
        var films = RenderTexture.AliveCount;
        MainThread.Adopt();
        var overtaken = card.LoadFrontTextureAsync();

        // The front is filmed, and its copy is read back a frame later.
        StepUntil(() => RenderTexture.AliveCount > films);
        card.UnloadAsyncTextures();
        Finish(() => overtaken);
        // One more frame lets pending destruction take effect before anything is counted.
        Step();

        Assert.Equal((null, 0), (card.CardFrontTexture, card.BakedFrontCount));
        Assert.Equal(films, RenderTexture.AliveCount);
        Assert.Empty(Scenes.FindAll<LiveCardRenderer>(includeInactive: true));

        // The next load films anew.
        var next = card.LoadFrontTextureAsync();
        StepUntil(() => RenderTexture.AliveCount > films);
        Finish(() => next);
        var baked = card.CardFrontTexture;
        Assert.True(baked.IsAlive());
        card.UnloadAsyncTextures();
        Step();
        Assert.False(baked.IsAlive());
        Assert.Equal(films, RenderTexture.AliveCount);
    }

    [Fact]
    public void UnusableRecordsAreSkippedAndOwnedCardsAreIndexed()
    {
        // Type "both" is listed as tactic and as visual, so only the name can decide between the
        // two; "p" is in neither list and yields player cards.
        CardsStore.CardTypesConfig = new CardTypesConfig { TacticCardTypes = ["both"], VisualCardTypes = ["both"] };
        // The group without a club is dropped, as is the card without a type. Of the two records
        // "a" the first wins, which is why its role below is Forward and not Defender. "base card
        // boost" matches a tactic despite its spaces and lower case, while "Attack Drills" matches
        // none and becomes a training card.
        CardsStore.UpdateCardDefinitions(Json.Read<IngestionData>("""
            {"card_data": [
              {"club_id": "", "release": [{"cards": [{"id": "clubless", "card_type_id": "p"}]}]},
              {"club_id": "2", "release": [{"cards": [
                {"id": "a", "card_type_id": "p", "position": "Forward", "release_id": 1},
                {"id": "a", "card_type_id": "p", "position": "Defender", "release_id": 1},
                {"id": "b", "card_type_id": "p", "position": "2", "club_id": "2", "release_id": 1},
                {"id": "untyped", "card_type_id": null, "release_id": 1},
                {"id": "T1", "card_type_id": "both", "player_name": " base card boost ", "release_id": 2},
                {"id": "T10", "card_type_id": "both", "player_name": "Attack Drills", "release_id": 2}]}]}]}
            """)!);

        Assert.Equal(["a", "b", "T1", "T10"], CardsStore.AllCards.Keys);
        Assert.Equal(["a", "b"], CardsStore.CardIDsByRelease[1]);
        Assert.Equal(CardDefines.GENERIC_BACK, CardsStore.AllCards["b"].CardBackResourceName);
        // T1 exists but is no player card, so the typed lookup gives null instead of failing on
        // the cast.
        Assert.Null(CardsStore.TryGetDefinition<PlayerCardDefinition>("T1"));

        var owned = new UserCollectionDefinition(Json.Read<UserCollectionData>("""
            {"cards": [{"id": "a", "autographed": true}, {"id": "gone", "autographed": true}, {"id": "T1"}, {"id": "T10"}]}
            """));

        // The only player card owned is "a", a Forward; the Sub key is there all the same.
        Assert.Equal([CardDefines.Role.Forward, CardDefines.Role.Sub], owned.PlayerCardsByRole.Keys);
        Assert.Equal(CardDefines.Tactic.BASE_CARD_BOOST, Assert.Single(owned.TacticCards).TacticType);
        Assert.Equal("T10", Assert.Single(owned.TrainingCards).CardID);
        // "gone" is marked as autographed too, but an id missing from the catalogue is reported
        // and left out.
        Assert.Equal(["a"], owned.AutographedCards);
        Assert.Contains("Card ID gone doesn't exist!", Assert.Single(TakeErrors()));
    }
}
