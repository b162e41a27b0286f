using System.Text.RegularExpressions;

namespace Mahjong.Engine.Platform;

/// <summary>
/// Which keys may become file names: plain ASCII names that cannot leave the folder or name a device.
/// </summary>
internal static partial class PreferenceKey
{
    private const int MaxLength = 100;

    private static readonly HashSet<string> WindowsDeviceNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL",
        "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    public static bool IsPlainName(string? key) =>
        key != null
        && key.Length <= MaxLength
        && PlainName().IsMatch(key)
        && !WindowsDeviceNames.Contains(key.Split('.')[0]);

    [GeneratedRegex(@"^[A-Za-z0-9_\-][A-Za-z0-9_.\-]*\z")]
    private static partial Regex PlainName();
}
