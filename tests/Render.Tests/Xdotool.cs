using System.Diagnostics;

namespace Mahjong.RenderTests;

/// <summary>Drives the X server's pointer and keyboard as a player would, through the xdotool program.</summary>
internal static class Xdotool
{
    public static bool Available => File.Exists("/usr/bin/xdotool") || File.Exists("/usr/local/bin/xdotool");

    public static void Run(params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", args) { UseShellExecute = false })!;
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed with {process.ExitCode}");
    }
}
