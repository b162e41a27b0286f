using Mahjong.Game.Art;
using SkiaSharp;

namespace Mahjong.Tools.ArtSheets;

/// <summary>Writes contact sheets of all generated pictures to artifacts/art/.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string folder = args.Length > 0 ? args[0] : Path.Combine("artifacts", "art");
        Directory.CreateDirectory(folder);
        var backdrop = new SKColor(46, 84, 72);
        for (int s = 0; s < TileSets.All.Count; s++)
        {
            var set = TileSets.All[s];
            var tiles = Enumerable.Range(0, set.Count).Select(f => set.Render(f, 2)).ToList();
            ContactSheet.Write(Path.Combine(folder, $"tiles{s}_full.png"), tiles, 9, 180, backdrop);
            ContactSheet.Write(Path.Combine(folder, $"tiles{s}_40px.png"), tiles, 12, 40, backdrop);
        }
        Console.WriteLine($"Contact sheets written to {Path.GetFullPath(folder)}");
        return 0;
    }
}
