using System.Diagnostics;

namespace Mahjong.RenderTests;

/// <summary>Drives the X server's pointer and keyboard as a player would, through the xdotool program.</summary>
internal static class Xdotool
{
    public static bool Available => File.Exists("/usr/bin/xdotool") || File.Exists("/usr/local/bin/xdotool");

    public static void Run(params string[] args) => Output(args);

    /// <summary>The window ids of a process's windows, once it has shown one (or none in time).</summary>
    public static List<string> WindowsOf(int pid, TimeSpan wait)
    {
        var until = DateTime.UtcNow + wait;
        while (true)
        {
            var found = Output(true, "search", "--pid", pid.ToString()).Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
            if (found.Count > 0 || DateTime.UtcNow > until) return found;
            Thread.Sleep(250);
        }
    }

    private static string Output(params string[] args) => Output(false, args);

    private static string Output(bool mayFind, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", args) { UseShellExecute = false, RedirectStandardOutput = true })!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // A search that finds nothing exits with 1.
        if (process.ExitCode != 0 && !(mayFind && process.ExitCode == 1))
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed with {process.ExitCode}");
        return output;
    }
}
