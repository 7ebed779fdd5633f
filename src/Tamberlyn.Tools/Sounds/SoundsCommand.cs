/*
 * Writes the clips first and then a sweep for each engine voice, all into one folder that is made
 * if need be. SoundLibrary supplies the samples as floats, and WriteWav turns them into 16-bit WAV
 * files in one channel.
 */
using Tamberlyn.Content.Sounds;
using Tamberlyn.Tools.Commands;

namespace Tamberlyn.Tools.Sounds;

public sealed class SoundsCommand : ICommand
{
    public string Usage => "sounds DIR";

    public string Summary => "Writes every clip, and a rev sweep of every engine, as WAV.";

    public bool Run(Arguments arguments)
    {
        var folder = Directory.CreateDirectory(arguments.Required(0)).FullName;
        foreach (var clip in SoundLibrary.AllClips())
        {
            WriteWav(Path.Combine(folder, $"{clip.Name}.wav"), clip.Samples);
        }

        foreach (var voice in EngineVoice.All)
        {
            WriteWav(Path.Combine(folder, $"{voice.Name}-sweep.wav"), SoundLibrary.RevSweep(voice));
        }

        return true;
    }

    private static void WriteWav(string path, float[] samples)
    {
        const int formatBytes = 16;
        const short plainSamples = 1;
        const short channels = 1;
        var dataBytes = samples.Length * sizeof(short);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // The size leaves out the first eight bytes of the file: 1000 samples take 2000 bytes, so
        // this is 2036 and the file has 2044. The 20 covers the WAVE mark and the two chunk
        // headers.
        file.Write(20 + formatBytes + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(formatBytes);
        file.Write(plainSamples);
        file.Write(channels);
        file.Write(SoundClip.SampleRate);
        file.Write(SoundClip.SampleRate * sizeof(short));
        file.Write((short)sizeof(short));
        file.Write((short)(sizeof(short) * 8));
        file.Write("data"u8);
        file.Write(dataBytes);
        // Maps 1 to 32767 and -1 to -32767, cutting off fractions, so 0.5 becomes 16383. Samples
        // are expected to lie from -1 to 1.
        Array.ForEach(samples, sample => file.Write((short)(sample * short.MaxValue)));
        Console.WriteLine(path);
    }
}
