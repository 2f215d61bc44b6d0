using System.Text;
using System.Text.Json;
using PLENK.Localisation;
using Velmora.Engine;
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
        Assert.Equal(583, Enum.GetValues<Keys>().Distinct().Count());
        Assert.All(Enum.GetValues<Keys>(), key =>
        {
            Assert.Equal(key, Loc.Key(key.ToString()));
            Assert.NotEmpty(Loc.Get(key));
        });
    }

    [Fact]
    public void No_two_texts_share_a_key_and_translations_keep_the_English_placeholders()
    {
        var english = Texts(Path.Combine(Folder, "en")).DistinctBy(text => text.Key).ToDictionary();
        foreach (var table in Directory.GetDirectories(Folder))
        {
            Assert.All(Texts(table).Distinct().GroupBy(text => Loc.Key(text.Key)), texts => Assert.Single(texts));
            Assert.All(Texts(table), text => Assert.Equal(Placeholders(english[text.Key]), Placeholders(text.Value)));
        }
    }

    [Fact]
    public void A_missing_caption_is_empty_and_logged_by_name()
    {
        Localiser.Initialise("Localisation", "en");

        Assert.Equal("", Loc.Get(Loc.Key("no_such_caption")));
        Assert.EndsWith("Localisation value not found: no_such_caption", TakeErrors()[1]);
    }

    private static int Placeholders(string text) => CompositeFormat.Parse(text).MinimumArgumentCount;

    private static IEnumerable<KeyValuePair<string, string>> Texts(string table) =>
        Directory.GetFiles(table)
            .SelectMany(file => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!);
}
