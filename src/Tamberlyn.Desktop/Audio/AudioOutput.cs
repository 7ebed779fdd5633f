using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tamberlyn.Desktop.Audio;

/// <summary>Feeds the mixer to the default audio device from the device's own thread. Without a device it does nothing.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    private readonly AudioStream stream;

    public AudioOutput()
    {
        // The Linux sound libraries fill the terminal with complaints when there is neither a card nor a sound server.
        if (OperatingSystem.IsLinux() && !MayHaveLinuxSound())
        {
            return;
        }

        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            Mixer.HasOutput = true;
            stream = Raylib.LoadAudioStream(SoundClip.SampleRate, BitsPerSample, Channels);
            Raylib.SetAudioStreamCallback(stream, &Fill);
            Raylib.PlayAudioStream(stream);
        }
    }

    public void Dispose()
    {
        if (Mixer.HasOutput)
        {
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
            Mixer.HasOutput = false;
        }
    }

    private static bool MayHaveLinuxSound() => Directory.Exists("/dev/snd")
        || Environment.GetEnvironmentVariable("PULSE_SERVER") is not null
        || Directory.Exists($"{Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")}/pulse");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => Mixer.Render(new Span<float>(buffer, (int)frames * Channels));
}
