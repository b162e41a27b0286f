using Mahjong.Engine.Content;

namespace Mahjong.Engine.Audio;

/// <summary>
/// Reads a clip's frames in order for a stream, wrapping to the start when it loops. A packed clip is
/// unpacked one block at a time, so a playing stream never holds more than a block of plain samples.
/// </summary>
public sealed class ClipReader(SoundClip clip)
{
    private short[]? block;
    private int blockIndex = -1;

    public bool Loop { get; set; }

    /// <summary>The next frame to read.</summary>
    public int Position { get; private set; }

    public void Rewind() => Position = 0;

    /// <summary>Fills destination with whole frames; past the end of a clip that does not loop, silence.</summary>
    public void Read(Span<short> destination)
    {
        int channels = clip.Channels;
        while (!destination.IsEmpty)
        {
            if (Position >= clip.FrameCount)
            {
                if (!Loop || clip.FrameCount == 0)
                {
                    destination.Clear();
                    return;
                }
                Position = 0;
            }
            var source = Source();
            int frames = Math.Min(destination.Length / channels, source.Length / channels);
            source[..(frames * channels)].CopyTo(destination);
            destination = destination[(frames * channels)..];
            Position += frames;
        }
    }

    /// <summary>The samples from the current position to the end of what is at hand (the clip, or its block).</summary>
    private ReadOnlySpan<short> Source()
    {
        if (clip.Packed is not { } packed) return clip.Samples.AsSpan(Position * clip.Channels);
        int index = Position / PackedPcm.BlockFrames;
        if (index != blockIndex)
        {
            block ??= new short[PackedPcm.BlockFrames * clip.Channels];
            packed.Unpack(index, block);
            blockIndex = index;
        }
        int start = Position - index * PackedPcm.BlockFrames;
        return block.AsSpan(start * clip.Channels, (packed.FramesIn(index) - start) * clip.Channels);
    }
}
