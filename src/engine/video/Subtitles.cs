using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmora.Engine.Video;

/// <summary>A subtitle, shown from its start up to but not at its end, both in seconds.</summary>
public sealed record SubtitleBlock(float Start, float End, string Text);

/// <summary>The subtitles of a text in SubRip form. Blocks that cannot be read are left out.</summary>
public sealed partial class Subtitles
{
    private const string Clock = @"([0-9]{1,3}):([0-9]{1,2}):([0-9]{1,2}(?:[,.][0-9]{1,3})?)";

    private readonly List<SubtitleBlock> blocks = [];

    public Subtitles(string subRip)
    {
        foreach (Match match in BlockPattern.Matches(subRip.ReplaceLineEndings("\n")))
        {
            blocks.Add(new SubtitleBlock(Seconds(match.Groups, 1), Seconds(match.Groups, 4), match.Groups[7].Value.Trim()));
        }
    }

    public IReadOnlyList<SubtitleBlock> Blocks => blocks;

    [GeneratedRegex(Clock + " *--> *" + Clock + @".*((?:\n[ \t]*\S.*)+)")]
    private static partial Regex BlockPattern { get; }

    /// <summary>The block on show at that time, if any.</summary>
    public SubtitleBlock? GetBlockAt(float seconds)
    {
        foreach (var block in blocks)
        {
            if (seconds >= block.Start && seconds < block.End)
            {
                return block;
            }
        }

        return null;
    }

    private static float Seconds(GroupCollection groups, int first)
    {
        float Part(int index) => float.Parse(groups[first + index].Value.Replace(',', '.'), CultureInfo.InvariantCulture);
        return (Part(0) * 60f + Part(1)) * 60f + Part(2);
    }
}
