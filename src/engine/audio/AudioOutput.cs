namespace Velmora.Engine;

/// <summary>The fixed set of voices and the device behind them. Without a device everything plays in silence.</summary>
public static class AudioOutput
{
    public const int VoiceCount = 32;

    private static readonly bool[] IsTaken = new bool[VoiceCount];
    private static int lastTaken;

    public static IAudioDevice? Device { get; set; }

    /// <summary>Voices go out in turn, so that one just given up has time to ring out. Null when all are busy.</summary>
    internal static int? TakeVoice()
    {
        for (var tries = 0; tries < VoiceCount; tries++)
        {
            lastTaken = (lastTaken + 1) % VoiceCount;
            if (!IsTaken[lastTaken])
            {
                IsTaken[lastTaken] = true;
                return lastTaken;
            }
        }

        return null;
    }

    internal static void ReturnVoice(int voice) => IsTaken[voice] = false;
}
