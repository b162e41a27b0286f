namespace Mahjong.GameTests.Custom;

/// <summary>Small layout files written for the tests into a folder of their own.</summary>
internal sealed class CustomFixtures : IDisposable
{
    // Four tiles in a row on one level, and two on the joints between them.
    public const string Layout = """
        kmahjongg-layout-v1.1
        w8
        h2
        d2
        12121212
        43434343
        .12..12.
        .43..43.
        """;

    public const string Map = """
        <mahjongg>
          <map name="Two Rows"><row y="0" left="0" right="3"/><row y="1" left="0" right="3"/></map>
          <map name="Tall"><column x="0" top="0" bottom="9"/></map>
        </mahjongg>
        """;

    public string Folder { get; } = Directory.CreateTempSubdirectory("mj-custom-").FullName;

    public string Write(string name, string text)
    {
        var path = Path.Combine(Folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose() => Directory.Delete(Folder, true);
}
