namespace Mahjong.Tools.LevelGen;

/// <summary>Stable seeds from numbers (HashCode is salted per process, so it would not reproduce a run).</summary>
public static class Seeds
{
    public static int Mix(int a, int b, int c = 0)
    {
        ulong x = (uint)a * 0x9E3779B97F4A7C15UL ^ (uint)b * 0xC2B2AE3D27D4EB4FUL ^ (uint)c * 0x165667B19E3779F9UL;
        x ^= x >> 31;
        x *= 0xBF58476D1CE4E5B9UL;
        x ^= x >> 29;
        return (int)(x & 0x7FFFFFFF);
    }
}
