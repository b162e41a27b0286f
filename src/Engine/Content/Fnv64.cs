using System.Runtime.InteropServices;

namespace Mahjong.Engine.Content;

/// <summary>A fast 64-bit mix over bytes, for files of our own: catches garbling, not tampering.</summary>
public static class Fnv64
{
    public static ulong Of(ReadOnlySpan<byte> bytes)
    {
        ulong hash = 0xCBF29CE484222325;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (ulong word in words) hash = (hash ^ word) * 0x100000001B3;
        for (int i = words.Length * 8; i < bytes.Length; i++) hash = (hash ^ bytes[i]) * 0x100000001B3;
        return hash ^ (ulong)bytes.Length;
    }
}
