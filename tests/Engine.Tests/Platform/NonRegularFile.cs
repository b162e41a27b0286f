using System.Diagnostics;

namespace Mahjong.EngineTests.Platform;

/// <summary>The files a reader must refuse rather than wait on or read without end.</summary>
internal static class NonRegularFile
{
    /// <summary>A FIFO with no writer: opening it the ordinary way waits for one for good.</summary>
    public static string Fifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        return path;
    }

    /// <summary>Puts a FIFO ("FIFO") or a link to the named device at path.</summary>
    public static string Place(string path, string file)
    {
        if (file == "FIFO") return Fifo(path);
        File.CreateSymbolicLink(path, file);
        return path;
    }

    /// <summary>Runs the read on a worker and fails the test when it is not over within two seconds.</summary>
    public static T Within2Seconds<T>(Func<T> read)
    {
        var reading = Task.Run(read);
        Assert.True(reading.Wait(TimeSpan.FromSeconds(2)), "the read did not end within 2 s");
        return reading.Result;
    }
}
