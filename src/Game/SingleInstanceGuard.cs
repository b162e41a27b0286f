using Mahjong.Engine.Platform;

namespace Mahjong.Game;

/// <summary>
/// One running game per data folder: a lock file in the folder held with an exclusive lock for the life of
/// the process, so two copies cannot overwrite each other's progress. The operating system lets go of the
/// lock when the process ends in any way, a kill included. Only the program's entry takes it; test rigs
/// run many games in one process, each on its own folder, and take none.
/// </summary>
public sealed class SingleInstanceGuard : IDisposable
{
    public const string LockFileName = "instance.lock";

    private readonly IDisposable held;

    private SingleInstanceGuard(IDisposable held) => this.held = held;

    /// <summary>
    /// Takes the folder's lock. False with no problem when another process holds it; false with the problem
    /// when no lock can be had (a read-only folder, another user's lock file, a folder in its place): a game
    /// that cannot tell whether another copy plays on the same saves must not start on them.
    /// </summary>
    public static bool TryTake(string dataFolder, out SingleInstanceGuard? guard, out string? problem)
    {
        guard = null;
        problem = null;
        var path = Path.Combine(dataFolder, LockFileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            if (LockFile.TryTake(path) is not { } held) return false;
            guard = new SingleInstanceGuard(held);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot lock its saves against a second copy: {e.Message}";
            return false;
        }
    }

    public void Dispose() => held.Dispose();
}
