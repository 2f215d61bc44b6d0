/*
 * Tests the localiser on table files that the constructor writes into the data folder. Each test
 * initialises the localiser from that folder, then switches locale, merges tables or attaches
 * localised components, and checks texts, logged messages and the number of locale changes. Texts
 * are looked up by a hash of their name, which the Value helper computes. The change event is
 * static, so the constructor subscribes and Dispose has to unsubscribe.
 */
using PLENK.Localisation;
using Velmora.Engine;
using Velmora.Engine.UI;
using Velmora.Tests;

namespace PLENK.Tests;

public sealed class LocaliserTests : EngineTest
{
    private int localeChanges;

    public LocaliserTests()
    {
        // German builds on English, so a text it lacks, such as "corner", comes from there.
        Write("de.json", """{ "locales": ["de"], "basedOn": "en" }""");
        // Uses {1} where the tests pass a single parameter, so formatting this text fails.
        Write("de/main.json", """{ "goal": "Tor", "scorer": "{1} trifft" }""");
        Write("en.json", """{ "locales": ["en", "en-US"] }""");
        Write("en/main.json", """{ "goal": "Goal", "scorer": "{0} scores" }""");
        Write("en/match.json", """{ "corner": "Corner", "cheer": "sounds/goal" }""");
        // Claims a locale that en.json already has, which earns a logged message and leaves the
        // first table in charge.
        Write("us.json", """{ "locales": ["en-US"] }""");
        Write("unused.json", "{}");
        Localiser.OnLocaleChanged += CountChange;
    }

    private static string Folder => Path.Combine(Application.DataFolder, "tables");

    public override void Dispose()
    {
        // Otherwise the static event would keep calling this finished test object.
        Localiser.OnLocaleChanged -= CountChange;
        base.Dispose();
    }

    [Fact]
    public void The_key_hash_matches_known_values()
    {
        Assert.Equal(-1212512335, CrcUtils.GetCrc("Main", "settings"));
        Assert.Equal(2117159285, CrcUtils.GetCrc("Main", "settings_howtoplay"));
        // The hash covers "Main/settings" up to the zero character, so it equals the first value
        // above; the first argument has no effect.
        Assert.Equal(-1212512335, CrcUtils.GetCrcWithEncodingVersion("Ignored", "Main/settings\0ignored", 0));
    }

    /// <summary>
    /// Finding the asked locale raises no change event, but falling back from "nl" to the default
    /// raises one.
    /// </summary>
    [Theory]
    [InlineData("de", "de", "Tor", 0)]
    [InlineData("en-US", "en-US", "Goal", 0)]
    [InlineData("nl", "en-US", "Goal", 1)]
    public void The_first_table_of_the_locale_is_taken_or_else_the_default(string asked, string got, string goal, int changes)
    {
        Assert.True(Localiser.Initialise(Folder, asked));

        Assert.Equal((got, goal, changes), (Localiser.CurrentLocale.Name, Value("goal").StringValue, localeChanges));
        Assert.Equal("Corner", Value("corner").StringValue);
        Assert.Contains(Logged, entry => entry.Message.Contains("locale 'en-US' which has already been added"));
        Assert.Contains(Logged, entry => entry.Message.Contains("table 'unused' as it has no supported locales"));
    }

    [Fact]
    public void What_cannot_be_done_is_refused_and_changes_nothing()
    {
        Assert.Throws<ArgumentException>(() => Localiser.Initialise(Path.Combine(Folder, "none"), "en"));
        Localiser.Initialise(Folder, "de");

        Assert.False(Localiser.SwitchCulture("nl"));
        // Culture names are matched with their case, so "en-us" is not taken for "en-US".
        Assert.False(Localiser.OverrideDefaultCulture("en-us"));
        Assert.False(Localiser.OverrideDefaultCulture("no such culture"));
        Assert.Equal($"No translation found! {Value("foul").LocalisationKey}", Value("foul").StringValue);

        Assert.Equal(("de", "en-US", 0), (Localiser.CurrentLocale.Name, Localiser.DefaultCulture, localeChanges));
        Assert.Equal(2, TakeErrors().Length);
    }

    [Fact]
    public void Merged_texts_live_only_in_the_copy()
    {
        Localiser.Initialise(Folder, "en");
        var builtIn = Localiser.CurrentLocalisationTable!;
        var merged = builtIn.Copy();
        // Overwrites the existing "Goal", while the next call leaves "Corner" alone because that
        // text is not empty.
        merged.SetData(Value("goal").LocalisationKey, "Goooal", overwriteOnlyIfEmpty: false);
        merged.SetData(Value("corner").LocalisationKey, "Flag kick", overwriteOnlyIfEmpty: true);

        // The culture stays the same, yet handing over another table still counts as a change.
        Localiser.SwitchCulture("en", merged);

        Assert.Equal(("Goooal", "Corner", 1), (Value("goal").StringValue, Value("corner").StringValue, localeChanges));
        Assert.Equal("Goal", builtIn.GetString(Value("goal").LocalisationKey));
    }

    [Fact]
    public void Labels_follow_the_locale_until_they_are_destroyed_and_survive_a_malformed_text()
    {
        Localiser.Initialise(Folder, "en");
        var goal = Localised<Text, LocalisedText>("goal");
        var gone = Localised<Text, LocalisedText>("goal");
        var scorer = Localised<Text, LocalisedStyledText>("scorer", "Ada");
        gone.SceneObject.Destroy();
        // Lets the destruction take effect before the switch; the destroyed label then keeps its
        // English text.
        Step();

        Localiser.SwitchCulture("de");

        // Formatting the German scorer throws for lack of a second parameter. The error is logged
        // under the object's name, the old text stays, and the other label is still updated.
        Assert.Equal(("Tor", "Goal", "Ada scores"), (goal.Value, gone.Value, scorer.Value));
        Assert.Contains("FormatException thrown by scorer: ", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void A_missing_text_shows_its_key_and_a_text_may_name_an_asset()
    {
        Localiser.Initialise(Folder, "en");

        Assert.Equal($"<color=red>{Value("foul").LocalisationKey}</color>", Localised<Text, LocalisedText>("foul").Value);
        // The text "sounds/goal" serves as the path of the clip, whose name is its last part.
        Assert.Equal("goal", Localised<AudioSource, LocalisedAudioSource>("cheer").Clip!.Name);
        // "Corner" names no image, so the sprite stays empty.
        Assert.Null(Localised<Image, LocalisedImage>("corner").Sprite);
        Assert.Single(TakeErrors());
    }

    /// <summary>
    /// The name serves both as the text's key and as the object's name, which is how "scorer" gets
    /// into the logged error.
    /// </summary>
    private static TTarget Localised<TTarget, TLocaliser>(string name, params string[] parameters)
        where TTarget : Component
        where TLocaliser : AbstractLocalisedObject<TTarget>
    {
        var target = SceneObject.CreateRect(name).AddComponent<TTarget>();
        target.SceneObject.AddComponent<TLocaliser>(it => (it.LocalisedValue, it.FormatParameters) = (Value(name), parameters));
        return target;
    }

    private static LocalisedValue Value(string name) => new(CrcUtils.GetCrc("Main", name));

    private static void Write(string file, string json) => AtomicFile.WriteAllText(Path.Combine(Folder, file), json);

    private void CountChange() => localeChanges++;
}
