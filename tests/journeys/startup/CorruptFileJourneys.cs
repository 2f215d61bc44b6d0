/*
 * Forms one chain of eleven starts, in which each run leaves damaged data behind for the next. Run
 * 0 signs in a guest; every later run starts on what its predecessor spoilt, checks whether the
 * sign-in survived and that cards are loaded, then inflicts the next entry of Damages. An entry's
 * position therefore ties it to two neighbouring runs.
 */
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Localisation;
using Velmora.CorePlatform.User;

namespace Velmora.Journeys;

/// <summary>Each run reaches home and then damages something that the next one has to start with.</summary>
internal static class CorruptFileJourneys
{
    private const string Everything = "";

    private static readonly Damage[] Damages =
    [
        new("preferences.json", Garble),
        new("localisation.json", Garble),
        new("beginnershelp.json", Garble),
        new("ingestion", Garble),
        new("content", Garble),
        new("users", Garble),
        new("login", Garble, LosesSignIn: true),
        new("protected", Garble, LosesSignIn: true),
        new(Everything, bytes => bytes[..(bytes.Length / 2)], LosesSignIn: true),
        new(Everything, _ => "null"u8.ToArray(), LosesSignIn: true),
    ];

    [Journey("corrupt-files", Times = 11)]
    private static async Task Start(Player player)
    {
        player.ExpectError("CardsStore LoadPersistedIngestionData");
        // Damages[i] is inflicted at the end of run i and suffered in run i + 1: run 3 starts on a
        // garbled beginnershelp.json (index 2) and then garbles ingestion (index 3). Run 0 suffers
        // nothing and run 10 inflicts nothing, so Times has to stay one above the length of the
        // table.
        var suffered = Damages.ElementAtOrDefault(player.Run.Index - 1);
        if (suffered is null)
        {
            new LocalisationData("en").Save();
            await player.StartAsGuest();
        }
        else
        {
            await player.StartAtHome();
            Assert.Equal(!suffered.LosesSignIn, UserStore.Instance.HasAccount);
        }

        Assert.NotEmpty(CardsStore.PlayerCards);
        // After a loss the next damage again needs an account to threaten, or its LosesSignIn
        // would prove nothing.
        if (!UserStore.Instance.HasAccount)
        {
            player.SignUp(isGuest: true);
        }

        await player.Wait(1f);
        Damages.ElementAtOrDefault(player.Run.Index)?.Inflict();
    }

    private static byte[] Garble(byte[] bytes)
    {
        // Seeding by length gives a file of the same size the same bytes every time, so a failure
        // can be repeated.
        new Random(bytes.Length).NextBytes(bytes);
        return bytes;
    }

    private sealed record Damage(string Entry, Func<byte[], byte[]> Spoil, bool LosesSignIn = false)
    {
        public void Inflict()
        {
            var path = Path.Combine(Application.DataFolder, Entry);
            // An entry that is no folder is taken for a single file, and reading it throws if it
            // is missing; an existing folder without files fails the assertion below.
            var files = Directory.Exists(path) ? Directory.GetFiles(path, "*", SearchOption.AllDirectories) : [path];
            Assert.NotEmpty(files);
            foreach (var file in files)
            {
                File.WriteAllBytes(file, Spoil(File.ReadAllBytes(file)));
            }
        }
    }
}
