using System.Buffers;

namespace Mahjong.Engine.Content;

/// <summary>
/// 16-bit PCM packed without loss: blocks of frames, each channel predicted from its last two samples
/// (stereo as left and left minus right) and what the guess missed Rice-coded. The music's 12.7 MB of
/// samples take about 5 MB this way, and any block unpacks on its own, so a stream unpacks only what it
/// plays. The bits are in memory, or in a file read a block at a time (<see cref="PackedPcmFile"/>).
/// </summary>
public sealed class PackedPcm
{
    public const int BlockFrames = 4096;

    // A miss this many times the block's usual size is written out whole rather than in unary.
    private const int EscapeQuotient = 24;
    private const int RawBits = 20;
    private const int ParameterBits = 5;

    private readonly byte[]? bits;
    private readonly PackedPcmFile? file;
    private readonly long[] blockStarts;

    private PackedPcm(int channels, int frameCount, byte[] bits, long[] blockStarts)
    {
        Channels = channels;
        FrameCount = frameCount;
        this.bits = bits;
        this.blockStarts = blockStarts;
        PackedBytes = bits.Length;
    }

    internal PackedPcm(int channels, int frameCount, PackedPcmFile file, long[] blockStarts, long packedBytes)
    {
        Channels = channels;
        FrameCount = frameCount;
        this.file = file;
        this.blockStarts = blockStarts;
        PackedBytes = packedBytes;
    }

    public int Channels { get; }
    public int FrameCount { get; }
    public int BlockCount => blockStarts.Length;
    public long PackedBytes { get; }

    /// <summary>Whether the bits are read from a file as blocks are unpacked, rather than held in memory.</summary>
    public bool ReadsFromFile => file is not null;

    /// <summary>The packed bytes of a block: from the one holding its first bit to the one holding the next
    /// block's first bit (neighbours share a byte).</summary>
    internal (long First, int Length) BlockBytes(int block)
    {
        long first = blockStarts[block] >> 3;
        long end = block + 1 < blockStarts.Length ? (blockStarts[block + 1] + 7) >> 3 : PackedBytes;
        return (first, (int)(end - first));
    }

    internal long BlockStart(int block) => blockStarts[block];

    /// <summary>The bits of a clip packed in memory.</summary>
    internal ReadOnlySpan<byte> InMemoryBits => bits ?? throw new InvalidOperationException("The bits are in a file.");

    public static PackedPcm Pack(ReadOnlySpan<short> samples, int channels)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        if (samples.Length % channels != 0) throw new ArgumentException("Samples do not fill the last frame.", nameof(samples));
        int frames = samples.Length / channels;
        var writer = new BitWriter(samples.Length);
        var starts = new long[(frames + BlockFrames - 1) / BlockFrames];
        var channel = new int[BlockFrames];
        var misses = new uint[BlockFrames];
        for (int block = 0; block < starts.Length; block++)
        {
            starts[block] = writer.Position;
            int first = block * BlockFrames, count = Math.Min(BlockFrames, frames - first);
            for (int c = 0; c < channels; c++)
            {
                for (int i = 0; i < count; i++) channel[i] = Channel(samples, (first + i) * channels, channels, c);
                PackChannel(writer, channel.AsSpan(0, count), misses);
            }
        }
        return new PackedPcm(channels, frames, writer.ToArray(), starts);
    }

    /// <summary>Frames in the block: all but the last hold <see cref="BlockFrames"/>.</summary>
    public int FramesIn(int block) => Math.Min(BlockFrames, FrameCount - block * BlockFrames);

    /// <summary>Unpacks one block's interleaved samples into the start of destination.</summary>
    public void Unpack(int block, Span<short> destination)
    {
        var samples = destination[..(FramesIn(block) * Channels)];
        if (bits is not null)
        {
            UnpackChannels(new BitReader(bits, blockStarts[block]), samples);
            return;
        }
        var (first, length) = BlockBytes(block);
        var bytes = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            // A block the file no longer holds intact plays as silence rather than as noise.
            if (file!.Read(block, first, bytes.AsSpan(0, length))) UnpackChannels(new BitReader(bytes.AsSpan(0, length), blockStarts[block] - first * 8), samples);
            else samples.Clear();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    private void UnpackChannels(BitReader reader, Span<short> samples)
    {
        for (int c = 0; c < Channels; c++) UnpackChannel(ref reader, samples, Channels, c);
    }

    /// <summary>The whole clip as plain samples.</summary>
    public short[] UnpackAll()
    {
        var samples = new short[FrameCount * Channels];
        for (int block = 0; block < BlockCount; block++)
            Unpack(block, samples.AsSpan(block * BlockFrames * Channels));
        return samples;
    }

    private static int Channel(ReadOnlySpan<short> samples, int frameStart, int channels, int c) =>
        c == 0 ? samples[frameStart] : samples[frameStart] - samples[frameStart + 1];

    private static void PackChannel(BitWriter writer, ReadOnlySpan<int> values, uint[] misses)
    {
        long sum = 0;
        int previous = 0, beforeThat = 0;
        for (int i = 0; i < values.Length; i++)
        {
            int miss = values[i] - (2 * previous - beforeThat);
            misses[i] = (uint)((miss << 1) ^ (miss >> 31));
            sum += misses[i];
            beforeThat = previous;
            previous = values[i];
        }
        // The Rice parameter that suits the block's average miss.
        int k = 0;
        long mean = sum / values.Length;
        while (k < RawBits && (1L << (k + 1)) <= mean) k++;
        writer.Write((uint)k, ParameterBits);
        for (int i = 0; i < values.Length; i++)
        {
            uint quotient = misses[i] >> k;
            if (quotient >= EscapeQuotient)
            {
                writer.WriteZeros(EscapeQuotient);
                writer.Write(misses[i], RawBits);
                continue;
            }
            // The quotient's zeros, its closing one and the remainder's k bits in one write.
            writer.Write((1u << k) | (misses[i] & ((1u << k) - 1)), (int)quotient + 1 + k);
        }
    }

    private static void UnpackChannel(ref BitReader reader, Span<short> samples, int channels, int c)
    {
        int k = (int)reader.Read(ParameterBits);
        int previous = 0, beforeThat = 0;
        for (int at = c; at < samples.Length; at += channels)
        {
            int quotient = reader.CountZeros(EscapeQuotient);
            uint folded = quotient >= EscapeQuotient
                ? reader.Read(RawBits)
                : ((uint)quotient << k) | reader.Read(k);
            int value = (int)(folded >> 1) ^ -(int)(folded & 1);
            value += 2 * previous - beforeThat;
            beforeThat = previous;
            previous = value;
            // The second channel was kept as left minus right; the left is already in place.
            samples[at] = (short)(c == 0 ? value : samples[at - 1] - value);
        }
    }

    /// <summary>Bits written first into the high end of each byte.</summary>
    private sealed class BitWriter(int capacityGuess)
    {
        private byte[] bytes = new byte[Math.Max(16, capacityGuess)];
        private ulong pending;
        private int pendingBits;

        public long Position { get; private set; }

        public void Write(uint value, int count)
        {
            if (count == 0) return;
            pending = (pending << count) | (value & ((1ul << count) - 1));
            pendingBits += count;
            Position += count;
            while (pendingBits >= 8)
            {
                pendingBits -= 8;
                Put((byte)(pending >> pendingBits));
            }
        }

        public void WriteZeros(int count)
        {
            for (; count > 16; count -= 16) Write(0, 16);
            Write(0, count);
        }

        public byte[] ToArray()
        {
            if (pendingBits > 0) Write(0, 8 - pendingBits);
            return bytes[..(int)((Position + 7) / 8)];
        }

        private void Put(byte b)
        {
            long at = (Position - pendingBits) / 8 - 1;
            if (at >= bytes.Length) Array.Resize(ref bytes, bytes.Length * 2);
            bytes[at] = b;
        }
    }

    /// <summary>Reads bits from the high end of each byte; past the end it reads zeros, so no input makes it
    /// fail or run on.</summary>
    private ref struct BitReader(ReadOnlySpan<byte> bytes, long position)
    {
        private readonly ReadOnlySpan<byte> bytes = bytes;
        private long position = position;

        public uint Read(int count)
        {
            uint value = 0;
            for (int i = 0; i < count; i++) value = (value << 1) | NextBit();
            return value;
        }

        /// <summary>Zeros up to a one (which is used up) or up to limit zeros (then no one is read).</summary>
        public int CountZeros(int limit)
        {
            int zeros = 0;
            while (zeros < limit && NextBit() == 0) zeros++;
            return zeros;
        }

        private uint NextBit()
        {
            if ((ulong)(position >> 3) >= (ulong)bytes.Length) return 0;
            uint bit = (uint)(bytes[(int)(position >> 3)] >> (7 - (int)(position & 7))) & 1;
            position++;
            return bit;
        }
    }
}
