using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;

namespace Mahjong.Engine.Content;

/// <summary>
/// Resources by path: text files under content/, pictures and sounds from registered generators, and
/// templates ("Prefabs/&lt;name&gt;") built by code. Everything is made on first request and cached.
/// </summary>
public static class Resources
{
    private const string PrefabFolder = "Prefabs/";

    // The level texts are the largest, a megabyte for 1,200 levels.
    private const int MaxTextBytes = 16 << 20;
    private static readonly Dictionary<string, Lazy<Sprite>> Sprites = new();
    private static readonly Dictionary<string, Lazy<IReadOnlyList<Sprite>>> SpriteFolders = new();
    private static readonly Dictionary<string, Lazy<SoundClip>> Sounds = new();
    private static readonly Dictionary<string, Func<GameObject?, GameObject>> Prefabs = new();

    /// <summary>The folder holding content/ texts; found beside the program, or up from the working folder.</summary>
    public static string ContentRoot { get; set; } = FindContentRoot();

    public static string? LoadText(string path)
    {
        var file = Path.Combine(ContentRoot, path + ".txt");
        if (!IsInside(file))
        {
            Log.Error($"Resources: '{path}' is outside the content folder.");
            return null;
        }
        try
        {
            return RegularFile.ReadAllText(file, MaxTextBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"Resources: cannot read {path}: {e.Message}");
            return null;
        }
    }

    public static void RegisterSprite(string path, Func<Sprite> make) => Sprites[path] = new Lazy<Sprite>(make);

    /// <summary>Registers the ordered pictures of a folder, as loaded all at once by <see cref="LoadAllSprites"/>.</summary>
    public static void RegisterSpriteFolder(string folder, Func<IReadOnlyList<Sprite>> make) =>
        SpriteFolders[folder] = new Lazy<IReadOnlyList<Sprite>>(make);

    public static void RegisterSound(string path, Func<SoundClip> make) => Sounds[path] = new Lazy<SoundClip>(make);

    public static void RegisterPrefab(string name, Func<GameObject?, GameObject> build) => Prefabs[name] = build;

    public static Sprite? LoadSprite(string path)
    {
        if (Sprites.TryGetValue(path, out var sprite)) return sprite.Value;
        Log.Warning($"Resources: no picture at '{path}'.");
        return null;
    }

    public static IReadOnlyList<Sprite> LoadAllSprites(string folder)
    {
        if (SpriteFolders.TryGetValue(folder, out var list)) return list.Value;
        Log.Warning($"Resources: no pictures under '{folder}'.");
        return Array.Empty<Sprite>();
    }

    public static SoundClip? LoadSound(string path)
    {
        if (Sounds.TryGetValue(path, out var clip)) return clip.Value;
        Log.Warning($"Resources: no sound at '{path}'.");
        return null;
    }

    public static bool HasPrefab(string path) => Prefabs.ContainsKey(StripPrefabFolder(path));

    /// <summary>Builds a new copy of the template "Prefabs/&lt;name&gt;" under parent; none if unknown.</summary>
    public static GameObject? Instantiate(string path, GameObject? parent = null)
    {
        if (Prefabs.TryGetValue(StripPrefabFolder(path), out var build)) return build(parent);
        Log.Error($"Resources: no template '{path}'.");
        return null;
    }

    private static string StripPrefabFolder(string path) =>
        path.StartsWith(PrefabFolder, StringComparison.Ordinal) ? path[PrefabFolder.Length..] : path;

    private static bool IsInside(string file)
    {
        var root = Path.GetFullPath(ContentRoot) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(file).StartsWith(root, StringComparison.Ordinal);
    }

    private static string FindContentRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Level"))) return candidate;
        }
        return beside;
    }
}
