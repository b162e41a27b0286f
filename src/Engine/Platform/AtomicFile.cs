using System.Text;

namespace Mahjong.Engine.Platform;

/// <summary>
/// Writes a whole file so that a crash at any moment leaves either the old text or the new one: a temporary
/// file is created new, flushed to disk and renamed over the old file.
/// </summary>
public static class AtomicFile
{
    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    public static void WriteAllText(string path, string text)
    {
        var temporary = path + ".tmp";
        // Whatever sits at the temporary name (a leftover, or a link planted there) goes first; the file is
        // then created new, so a link that reappears makes the write fail instead of writing through it.
        File.Delete(temporary);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Utf8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            // The next write creates the temporary file afresh.
        }
    }
}
