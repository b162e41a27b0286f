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

    // What a lock held by another process reports: a sharing violation on Windows, EWOULDBLOCK elsewhere.
    private static readonly int[] HeldElsewhere = [unchecked((int)0x80070020), 11, 35];

    private readonly FileStream file;

    private SingleInstanceGuard(FileStream file) => this.file = file;

    /// <summary>
    /// Takes the folder's lock. False when another process holds it. A folder where no lock file can be made
    /// (a read-only or full disk) gives true with no guard: the game still runs, it just cannot tell.
    /// </summary>
    public static bool TryTake(string dataFolder, out SingleInstanceGuard? guard)
    {
        guard = null;
        try
        {
            Directory.CreateDirectory(dataFolder);
            var path = Path.Combine(dataFolder, LockFileName);
            guard = new SingleInstanceGuard(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult))
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    public void Dispose() => file.Dispose();
}
