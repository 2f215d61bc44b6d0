using System.Collections;
using Velmora.Engine.Video;

namespace Velmora.CorePlatform.Help;

/// <summary>Shows subtitles in step with game time.</summary>
public sealed class SubtitlesDisplayer : Component
{
    internal Text subtitle = null!;

    /// <summary>Holds the label, and is shown and hidden with it.</summary>
    internal SceneObject plate = null!;

    /// <summary>Starts the clock now. The text is in SubRip form.</summary>
    public void Begin(string srtText)
    {
        StopAllRoutines();
        StartRoutine(Display(new Subtitles(srtText)));
    }

    private IEnumerator Display(Subtitles subtitles)
    {
        subtitle.Value = "";
        var startTime = Time.Elapsed;
        SubtitleBlock? current = null;
        while (true)
        {
            var block = subtitles.GetBlockAt(Time.Elapsed - startTime);
            plate.SetActive(block is not null);
            if (block is not null && block != current)
            {
                current = block;
                subtitle.Value = block.Text;
            }

            yield return WaitFor.EndOfFrame;
            yield return WaitFor.EndOfFrame;
        }
    }
}
