using System.Diagnostics;
using Mahjong.SaveCrashChild;

namespace Mahjong.EngineTests.Platform;

/// <summary>The child program that saves a burst of values until it is killed.</summary>
public sealed class SaveChildProcess : IDisposable
{
    private readonly Process process;

    private SaveChildProcess(Process process) => this.process = process;

    /// <summary>Starts the child and returns once it has saved a value under every key.</summary>
    public static SaveChildProcess StartReady(int run, string? prefsFolder, string? xdgDataHome = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(CrashValues).Assembly.Location);
        start.ArgumentList.Add(run.ToString());
        if (prefsFolder != null) start.ArgumentList.Add(prefsFolder);
        if (xdgDataHome != null) start.Environment["XDG_DATA_HOME"] = xdgDataHome;

        var child = new SaveChildProcess(Process.Start(start)!);
        var line = child.process.StandardOutput.ReadLineAsync();
        if (line.Wait(TimeSpan.FromSeconds(15)) && line.Result == "ready") return child;
        var said = line.IsCompletedSuccessfully ? line.Result : "nothing";
        child.Dispose();
        throw new InvalidOperationException($"The save child did not get ready (said \"{said}\")");
    }

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
