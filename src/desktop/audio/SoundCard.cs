using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>The machine's sound output: while it is open, one stream plays what the engine's voices mix.</summary>
internal sealed unsafe class SoundCard : IDisposable
{
    private const int BitsPerSample = 32;

    // The stream's callback takes no state, so the mixer has to be reachable from a static.
    private static readonly VoiceMixer Mixer = new(Decode);

    private readonly AudioStream stream;

    private SoundCard()
    {
        stream = Raylib.LoadAudioStream(VoiceMixer.SampleRate, BitsPerSample, VoiceMixer.Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        AudioOutput.Device = Mixer;
    }

    /// <summary>Becomes the engine's audio device. Null on a machine without sound, where the game runs silent.</summary>
    public static SoundCard? Open()
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new SoundCard();
        }

        Log.Info("No sound device was found; the game runs silent.");
        return null;
    }

    public void Dispose()
    {
        AudioOutput.Device = null;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    // On a Linux machine without a sound card, ALSA fills the terminal with a complaint for every device that it tries.
    private static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => Mixer.Read(new Span<float>(buffer, (int)frames * VoiceMixer.Channels));

    private static float[] Decode(AudioClip clip)
    {
        if (clip.File is null)
        {
            return [];
        }

        // Read here and not by the library, which cannot open every path that the system allows.
        var wave = Raylib.LoadWaveFromMemory(Path.GetExtension(clip.File), File.ReadAllBytes(clip.File));
        if (!Raylib.IsWaveValid(wave))
        {
            Log.Error($"{clip} could not be decoded.");
            return [];
        }

        Raylib.WaveFormat(ref wave, VoiceMixer.SampleRate, BitsPerSample, VoiceMixer.Channels);

        // Despite its name, the count is of frames.
        var samples = new ReadOnlySpan<float>(wave.Data, (int)wave.SampleCount * VoiceMixer.Channels).ToArray();
        Raylib.UnloadWave(wave);
        return samples;
    }
}
