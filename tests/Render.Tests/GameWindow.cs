using System.Diagnostics;
using SkiaSharp;

namespace Mahjong.RenderTests;

/// <summary>Runs the real game executable in its own window and takes a screenshot of it.</summary>
internal static class GameWindow
{
    public static string ArtifactsFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Mahjong.sln")))
                    return Directory.CreateDirectory(Path.Combine(dir.FullName, "artifacts", "screenshots")).FullName;
            return Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "screenshots")).FullName;
        }
    }

    /// <summary>Starts the game with the given arguments and waits for it to exit; returns its exit code.</summary>
    public static int Run(TimeSpan timeout, IDictionary<string, string>? environment, params string[] args) =>
        RunWithErrors(timeout, environment, args).Code;

    /// <summary>As <see cref="Run"/>, also giving the lines the game wrote to its error output.</summary>
    public static (int Code, List<string> Errors) RunWithErrors(TimeSpan timeout, IDictionary<string, string>? environment, params string[] args)
    {
        using var process = Start(environment, args);
        var errors = new List<string>();
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (errors) errors.Add(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not finish in time.");
        }
        process.WaitForExit();
        return (process.ExitCode, errors);
    }

    /// <summary>Starts the game and leaves it running; the caller waits for it or kills it.</summary>
    public static Process Start(IDictionary<string, string>? environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "MahjongLanterns.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        if (environment is not null)
            foreach (var (k, v) in environment) start.Environment[k] = v;
        return Process.Start(start)!;
    }

    public static SKBitmap Load(string png) => SKBitmap.Decode(png) ?? throw new InvalidDataException($"Not a picture: {png}");

    /// <summary>How many distinct colours a coarse sample of the picture holds; a blank frame has one.</summary>
    public static int DistinctColours(SKBitmap bitmap)
    {
        var seen = new HashSet<uint>();
        for (int y = 0; y < bitmap.Height; y += 7)
        for (int x = 0; x < bitmap.Width; x += 7)
            seen.Add((uint)bitmap.GetPixel(x, y));
        return seen.Count;
    }
}
