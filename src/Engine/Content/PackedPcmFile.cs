using System.Buffers.Binary;
using Mahjong.Engine.Platform;
using Microsoft.Win32.SafeHandles;

namespace Mahjong.Engine.Content;

/// <summary>
/// A packed clip kept in a file and read a block at a time while it plays, so its bytes stay in the system's
/// file cache rather than in the game's memory. The file holds the clip's shape, each block's first bit and
/// checksum, then the bits; a block found damaged plays as silence.
/// </summary>
public sealed class PackedPcmFile
{
    private const int Magic = 0x43504A4D;
    private const int Header = 24, BlockEntry = 16;

    private readonly SafeFileHandle handle;
    private readonly long bitsAt;
    private readonly ulong[] checksums;

    private PackedPcmFile(SafeFileHandle handle, long bitsAt, ulong[] checksums)
    {
        this.handle = handle;
        this.bitsAt = bitsAt;
        this.checksums = checksums;
    }

    /// <summary>Writes a clip packed in memory to path (through a temporary file beside it); false when it
    /// could not be written, and then nothing is left at path.</summary>
    public static bool TryWrite(PackedPcm packed, string path)
    {
        string temporary = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            var bits = packed.InMemoryBits;
            // A leftover goes first; the file is then made new, so a link planted at its name is not written through.
            File.Delete(temporary);
            using (var writer = new BinaryWriter(new FileStream(temporary, FileMode.CreateNew, FileAccess.Write)))
            {
                writer.Write(Magic);
                writer.Write(packed.Channels);
                writer.Write(packed.FrameCount);
                writer.Write(packed.BlockCount);
                writer.Write(packed.PackedBytes);
                for (int block = 0; block < packed.BlockCount; block++)
                {
                    var (first, length) = packed.BlockBytes(block);
                    writer.Write(packed.BlockStart(block));
                    writer.Write(Fnv64.Of(bits.Slice((int)first, length)));
                }
                writer.Write(bits);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Left for the cache's next tidy.
            }
            return false;
        }
    }

    /// <summary>The clip stored at path, its bits left in the file; null when there is none, or it is not one
    /// of ours, or its shape does not hold together.</summary>
    public static PackedPcm? Open(string path)
    {
        SafeFileHandle handle;
        try
        {
            handle = RegularFile.Open(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        try
        {
            if (Read(handle) is { } packed) return packed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Treated as missing.
        }
        handle.Dispose();
        return null;
    }

    private static PackedPcm? Read(SafeFileHandle handle)
    {
        Span<byte> header = stackalloc byte[Header];
        if (RandomAccess.Read(handle, header, 0) != Header || BinaryPrimitives.ReadInt32LittleEndian(header) != Magic) return null;
        int channels = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        int frames = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        int blocks = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        long packedBytes = BinaryPrimitives.ReadInt64LittleEndian(header[16..]);
        if (channels is < 1 or > 2 || frames < 0 || blocks != (frames + PackedPcm.BlockFrames - 1) / PackedPcm.BlockFrames || packedBytes < 0) return null;
        long bitsAt = Header + (long)blocks * BlockEntry;
        if (RandomAccess.GetLength(handle) != bitsAt + packedBytes) return null;

        var table = new byte[blocks * BlockEntry];
        if (RandomAccess.Read(handle, table, Header) != table.Length) return null;
        var starts = new long[blocks];
        var checksums = new ulong[blocks];
        for (int block = 0; block < blocks; block++)
        {
            starts[block] = BinaryPrimitives.ReadInt64LittleEndian(table.AsSpan(block * BlockEntry));
            checksums[block] = BinaryPrimitives.ReadUInt64LittleEndian(table.AsSpan(block * BlockEntry + 8));
            bool inOrder = block == 0 ? starts[0] == 0 : starts[block] >= starts[block - 1];
            if (!inOrder || starts[block] > packedBytes * 8) return null;
        }
        return new PackedPcm(channels, frames, new PackedPcmFile(handle, bitsAt, checksums), starts, packedBytes);
    }

    /// <summary>Fills destination with the block's bytes from first on; false when they cannot be read or
    /// are not what was written.</summary>
    internal bool Read(int block, long first, Span<byte> destination)
    {
        try
        {
            return RandomAccess.Read(handle, destination, bitsAt + first) == destination.Length && Fnv64.Of(destination) == checksums[block];
        }
        catch (IOException)
        {
            return false;
        }
    }
}
