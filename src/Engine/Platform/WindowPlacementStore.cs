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
            var placement = Read(File.ReadAllBytes(path));
            return placement is { Width: > 0 and <= WindowPlacement.MaxSide, Height: > 0 and <= WindowPlacement.MaxSide }
                && Math.Abs((long)placement.X) <= WindowPlacement.MaxSide * 4L && Math.Abs((long)placement.Y) <= WindowPlacement.MaxSide * 4L
                ? placement
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// The placement's five fields read straight off the text: it is read before the window opens, where
    /// the serializer's first use costs some 30 ms. Missing fields are zero, unknown ones skipped.
    /// </summary>
    private static WindowPlacement? Read(ReadOnlySpan<byte> json)
    {
        // A file saved again by a text editor may begin with a byte order mark, which the reader refuses.
        if (json.StartsWith("\uFEFF"u8)) json = json[3..];
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
        int x = 0, y = 0, width = 0, height = 0;
        bool fullScreen = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string? name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case nameof(WindowPlacement.X): x = reader.GetInt32(); break;
                case nameof(WindowPlacement.Y): y = reader.GetInt32(); break;
                case nameof(WindowPlacement.Width): width = reader.GetInt32(); break;
                case nameof(WindowPlacement.Height): height = reader.GetInt32(); break;
                case nameof(WindowPlacement.FullScreen): fullScreen = reader.GetBoolean(); break;
                default: reader.Skip(); break;
            }
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("the placement is not one whole object");
        return new WindowPlacement(x, y, width, height, fullScreen);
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
