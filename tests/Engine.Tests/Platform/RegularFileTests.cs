/*
 * Checks that RegularFile.ReadAllBytes reads ordinary files up to a byte cap and refuses
 * everything else promptly, with a reason. Each refused case is made in a temporary folder or
 * names a device directly, then read under a two-second limit, since a FIFO or an endless device
 * could otherwise hang the run.
 */
using Mahjong.Engine.Platform;

namespace Mahjong.EngineTests.Platform;

public sealed class RegularFileTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    public static TheoryData<string, string> Refused => new()
    {
        { "FIFO", "is a FIFO, not a regular file" },
        { "/dev/zero", "is a device, not a regular file" },
        { "/dev/urandom", "is a device, not a regular file" },
        { "link to /dev/zero", "is a device, not a regular file" },
        { "folder", "is a folder, not a file" },
        { "too large", "is larger than 1 KiB, more than such a file can hold" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void What_is_no_regular_file_of_its_size_is_refused_at_once_saying_why(string file, string why)
    {
        // Names without an arm of their own are device paths and are used as they stand. 1025
        // bytes is one more than the cap of 1024.
        string path = file switch
        {
            "FIFO" => NonRegularFile.Fifo(temp.Combine("pipe")),
            "link to /dev/zero" => File.CreateSymbolicLink(temp.Combine("zero"), "/dev/zero").FullName,
            "folder" => Directory.CreateDirectory(temp.Combine("folder")).FullName,
            "too large" => Write("large", 1025),
            _ => file,
        };

        // Recording the exception inside the worker hands it back as a result; otherwise waiting
        // on the task would throw it wrapped in an AggregateException.
        var refused = NonRegularFile.Within2Seconds(() => Record.Exception(() => RegularFile.ReadAllBytes(path, 1024)));

        var e = Assert.IsType<RefusedFileException>(refused);
        Assert.Equal(why, e.Why);
        Assert.Equal($"{path} was refused: it {why}", e.Message);
    }

    [Fact]
    public void A_file_up_to_the_cap_is_read_whole_also_through_a_link()
    {
        var path = Write("full", 1024);
        var link = File.CreateSymbolicLink(temp.Combine("link"), path).FullName;

        // Exactly 1024 bytes is still allowed, and a link is judged by its target.
        Assert.Equal(File.ReadAllBytes(path), RegularFile.ReadAllBytes(link, 1024));
        // A missing file keeps its usual exception, so callers can tell it from a refused one.
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAllBytes(temp.Combine("missing"), 1024));
    }

    private string Write(string name, int bytes)
    {
        var path = temp.Combine(name);
        File.WriteAllBytes(path, [.. Enumerable.Range(0, bytes).Select(i => (byte)i)]);
        return path;
    }
}
