using Mahjong.Engine.Content;

namespace Mahjong.Tools.SoundSheet;

/// <summary>Writes a clip as a plain 16-bit PCM WAV file, the one format every audio tool opens.</summary>
public static class WavFile
{
    public static void Write(string path, SoundClip clip)
    {
        int blockAlign = clip.Channels * 2;
        int dataBytes = clip.Samples.Length * 2;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * blockAlign);
        writer.Write((short)blockAlign);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (short sample in clip.Samples) writer.Write(sample);
    }
}
