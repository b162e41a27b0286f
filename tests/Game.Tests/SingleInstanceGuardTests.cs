using Mahjong.Game;

namespace Mahjong.GameTests;

public sealed class SingleInstanceGuardTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mj-guard-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_held_folder_refuses_a_second_guard_until_the_first_lets_go()
    {
        Assert.True(SingleInstanceGuard.TryTake(folder, out var first, out _));
        Assert.NotNull(first);
        Assert.False(SingleInstanceGuard.TryTake(folder, out var second, out var problem));
        Assert.Null(second);
        Assert.Null(problem);
        Assert.True(SingleInstanceGuard.TryTake(Path.Combine(folder, "other"), out var elsewhere, out _));

        first!.Dispose();
        elsewhere!.Dispose();
        Assert.True(SingleInstanceGuard.TryTake(folder, out var again, out _));
        again!.Dispose();
    }

    public static TheoryData<string, Action<string>, string> Unusable => new()
    {
        { "the data folder's place holds a file", f => File.WriteAllText(Path.Combine(f, "data"), "a file"), "data" },
        { "the lock's place holds a folder", f => Directory.CreateDirectory(Path.Combine(f, "data", SingleInstanceGuard.LockFileName)), "folder" },
        { "the lock's place holds a FIFO", f => NonRegularFile.Fifo(Path.Combine(Directory.CreateDirectory(Path.Combine(f, "data")).FullName, SingleInstanceGuard.LockFileName)), "FIFO" },
        { "the lock's place holds a link", f => File.CreateSymbolicLink(Path.Combine(Directory.CreateDirectory(Path.Combine(f, "data")).FullName, SingleInstanceGuard.LockFileName), Path.Combine(f, "target")), "link" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_lock_that_cannot_be_made_is_told_never_skipped(string why, Action<string> spoil, string told)
    {
        spoil(folder);
        Assert.False(SingleInstanceGuard.TryTake(Path.Combine(folder, "data"), out var guard, out var problem), why);
        Assert.Null(guard);
        Assert.Contains(told, problem);
        Assert.False(File.Exists(Path.Combine(folder, "target")), "a planted link is not followed");
    }
}
