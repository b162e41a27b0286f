using Mahjong.Game;

namespace Mahjong.GameTests;

public sealed class SingleInstanceGuardTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mj-guard-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_held_folder_refuses_a_second_guard_until_the_first_lets_go()
    {
        Assert.True(SingleInstanceGuard.TryTake(folder, out var first));
        Assert.NotNull(first);
        Assert.False(SingleInstanceGuard.TryTake(folder, out var second));
        Assert.Null(second);
        Assert.True(SingleInstanceGuard.TryTake(Path.Combine(folder, "other"), out var elsewhere));

        first!.Dispose();
        elsewhere!.Dispose();
        Assert.True(SingleInstanceGuard.TryTake(folder, out var again));
        again!.Dispose();
    }

    [Fact]
    public void A_folder_where_no_lock_can_be_made_lets_the_game_run_unguarded()
    {
        var blocked = Path.Combine(folder, "file");
        File.WriteAllText(blocked, "a file where the folder belongs");
        Assert.True(SingleInstanceGuard.TryTake(blocked, out var guard));
        Assert.Null(guard);
    }
}
