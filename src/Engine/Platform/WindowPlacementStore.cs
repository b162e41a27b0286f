using System.Text.Json;

namespace Mahjong.Engine.Platform;

/// <summary>
/// Remembers the window's placement between starts in one small file. A missing, unreadable or nonsensical
/// file means "no memory" (the window opens at its default place); trouble writing it is logged and
/// otherwise ignored, since it must never stop the game from closing.
/// </summary>
public sealed class WindowPlacementStore(string path)
{
    public static WindowPlacementStore ForUser() => new(Path.Combine(ConfigFolder.Location, "window.json"));

    public WindowPlacement? Load()
    {
        try
        {
            var placement = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(path));
            return placement is { Width: > 0 and <= WindowPlacement.MaxSide, Height: > 0 and <= WindowPlacement.MaxSide }
                && Math.Abs((long)placement.X) <= WindowPlacement.MaxSide * 4L && Math.Abs((long)placement.Y) <= WindowPlacement.MaxSide * 4L
                ? placement
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return null;
        }
    }

    public void Save(WindowPlacement placement)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(placement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Window: cannot remember the window in {path}: {e.Message}");
        }
    }
}
