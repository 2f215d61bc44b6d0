/*
 * Checks the text files against the key enum, the English texts and the subtitle clips. Key and
 * placeholder tests initialise Localiser with a language and read through Loc, while Texts and
 * Clip read the files directly to give the expected side. Since Localiser keeps the current
 * language between calls, a test must initialise it before it looks up a text.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using PLENK.Localisation;
using Velmora.Engine;
using Velmora.Engine.Video;
using Velmora.Localisation;

namespace Velmora.Tests;

public sealed class TextTableTests : EngineTest
{
    private static readonly string Folder = Path.Combine(Assets.Folder, "localisation");

    [Theory]
    [InlineData("en")]
    [InlineData("en-US")]
    public void Every_key_is_the_hash_of_its_name_and_has_an_English_text(string locale)
    {
        Localiser.Initialise("Localisation", locale);

        Assert.Equal(locale, Localiser.CurrentLocale.Name);
        // Names that share a hash collapse under Distinct, so a collision lowers the count. Adding
        // or removing a key means changing this number too.
        Assert.Equal(583, Enum.GetValues<Keys>().Distinct().Count());
        Assert.All(Enum.GetValues<Keys>(), key =>
        {
            Assert.Equal(key, Loc.Key(key.ToString()));
            Assert.NotEmpty(Loc.Get(key));
        });
    }

    public static TheoryData<string> Languages => ["en", .. Translations];

    public static TheoryData<string> Translations => ["de", "es", "fr", "it", "pt", "zh"];

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_language_has_one_text_for_every_English_name_with_the_same_placeholders(string language)
    {
        // Distinct drops a pair repeated in several files; a name with two different English texts
        // survives it and makes ToDictionary throw.
        var english = Texts("en").Distinct().ToDictionary();
        var texts = Texts(language).Distinct().ToList();
        Localiser.Initialise("Localisation", language);

        // This finds names the language lacks. A name that English lacks fails below instead, when
        // english[text.Key] throws.
        Assert.Empty(english.Keys.Except(texts.Select(text => text.Key)));
        Assert.All(texts, text =>
        {
            // Two names with one hash, or one name with two texts, would show as the wrong text here.
            Assert.Equal(text.Value, Loc.Get(Loc.Key(text.Key)));
            Assert.Equal(Marks(english[text.Key]), Marks(text.Value));
        });
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_language_subtitles_the_clip_at_the_English_times(string language)
    {
        var english = Clip("en");
        var blocks = Clip(language);

        Assert.NotEmpty(english);
        Assert.Equal(english.Select(block => (block.Start, block.End)), blocks.Select(block => (block.Start, block.End)));
        Assert.All(blocks, block => Assert.NotEmpty(block.Text));
    }

    [Fact]
    public void A_missing_caption_is_empty_and_logged_by_name()
    {
        Localiser.Initialise("Localisation", "en");

        Assert.Equal("", Loc.Get(Loc.Key("no_such_caption")));
        // Loc.Get receives only the key, yet the log must give the name it was made from.
        Assert.EndsWith("Localisation value not found: no_such_caption", TakeErrors()[1]);
    }

    /// <summary>Placeholders, stray braces and markup, in any order.</summary>
    private static string[] Marks(string text) =>
        [.. Regex.Matches(text, @"\{[^{}]*\}|[{}]|<[^>]*>").Select(mark => mark.Value).Order()];

    private static IReadOnlyList<SubtitleBlock> Clip(string language) =>
        new Subtitles(File.ReadAllText(Assets.FindFile($"subtitles/{language}", ".srt")!)).Blocks;

    private static IEnumerable<KeyValuePair<string, string>> Texts(string language) =>
        Directory.GetFiles(Path.Combine(Folder, language))
            .SelectMany(file => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!);
}
