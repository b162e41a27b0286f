/*
 * Generates the game's pictures through ArtCatalog and writes them as PNG sheets to one folder,
 * for judging by eye. Render produces the pictures under one catalog path and ContactSheet lays
 * them out; skin, icons and previews are picked from the catalog by hand. BoardMock adds whole
 * boards that show tiles and background together. With --measure as the first argument, only the
 * timing run happens and no sheet is written.
 */
using Mahjong.Engine.Content;
using Mahjong.Game.Art;
using SkiaSharp;

namespace Mahjong.Tools.ArtSheets;

/// <summary>Writes contact sheets of all generated pictures to artifacts/art/ (or the folder given).</summary>
public static class Program
{
    private static readonly SKColor Backdrop = new(46, 84, 72);

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--measure") return StartupTiming.Run();
        string folder = args.Length > 0 ? args[0] : Path.Combine("artifacts", "art");
        Directory.CreateDirectory(folder);
        // Relative to the working directory, like the default output folder, so the tool is meant
        // to start where content lies. Elsewhere the file is not found and built pyramids take its
        // place.
        string levels = Path.Combine("content", "Level", "NormalLevels.txt");
        // The fallback varies with the id so that previews differ: id 6 gives Pyramid(5, 5, 3),
        // with layers of 25, 9 and 1 tiles. The second function supplies pyramids only and never
        // reads the level text.
        var catalog = new ArtCatalog(id => SampleLayouts.FromText(levels, id) ?? SampleLayouts.Pyramid(4 + id % 5, 3 + id % 4, 1 + id % 4),
            id => SampleLayouts.Pyramid(6, 4, 1 + id % 3));
        List<PixelImage> Render(string under) => [.. ArtCatalog.GenerateAll(catalog.Under(under))];

        for (int s = 0; s < TileSets.All.Count; s++)
        {
            var tiles = Render(ArtCatalog.TileSetFolder(s));
            ContactSheet.Write(Path.Combine(folder, $"tiles{s}_full.png"), tiles, 9, 180, Backdrop);
            ContactSheet.Write(Path.Combine(folder, $"tiles{s}_40px.png"), tiles, 12, 40, Backdrop);
            // The same tiles without colour show whether the faces can still be told apart by
            // shape and brightness.
            ContactSheet.Write(Path.Combine(folder, $"tiles{s}_grey40px.png"), tiles.Select(Greyscale).ToList(), 12, 40, Backdrop);
        }
        ContactSheet.Write(Path.Combine(folder, "backgrounds.png"), Render(ArtCatalog.BackgroundFolder), 6, 240, SKColors.Black);
        ContactSheet.Write(Path.Combine(folder, "theme_thumbnails.png"),
            [.. Render(ArtCatalog.BackgroundThumbnailFolder), .. Render(ArtCatalog.TileSetThumbnailFolder)], 7, 200, Backdrop);
        // Icons also lie under UI/, so they are excluded here and get their own sheet below.
        var skin = catalog.Entries.Where(e => e.Path.StartsWith("UI/") && !e.Path.StartsWith("UI/Icon/")).ToList();
        ContactSheet.Write(Path.Combine(folder, "skin.png"), ArtCatalog.GenerateAll(skin), 5, 240, Tint.Hex(0x8A5A3A));
        var icons = catalog.Entries.Where(e => e.Path.StartsWith("UI/Icon/")).ToList();
        ContactSheet.Write(Path.Combine(folder, "icons.png"), ArtCatalog.GenerateAll(icons), 11, 96, Tint.Hex(0xB0392E));
        // Find must return an entry for the app icon; a null result would throw here.
        ContactSheet.Write(Path.Combine(folder, "ad_icons.png"), [.. Render(ArtCatalog.AdFolder), catalog.Find(ArtCatalog.AppIconPath)!.Generate()], 9, 128, SKColors.White);
        // At most 12 normal and 6 daily previews, which fill three rows of six.
        var previews = catalog.Under(ArtCatalog.NormalLevelViewFolder(0)).Take(12).Concat(catalog.Under(ArtCatalog.DailyLevelViewFolder).Take(6)).ToList();
        ContactSheet.Write(Path.Combine(folder, "level_previews.png"), ArtCatalog.GenerateAll(previews), 6, 200, Tint.Hex(0xF3E3C3));
        // Set 7 is painted on background 3 and set 0 on background 0, so both indexes must exist
        // in the art lists.
        foreach (int set in new[] { 0, 7 })
        {
            using var board = BoardMock.Draw(set, background: set == 7 ? 3 : 0);
            using var data = board.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(folder, $"board_set{set}.png"), data.ToArray());
        }
        // A close look at one corner of the board, as on a high-DPI window at full board scale.
        using (var closeup = BoardMock.Draw(0, 0, ppu: 3.3f, width: 300, height: 260, left: 390, top: 560))
        using (var data = closeup.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(Path.Combine(folder, "board_closeup.png"), data.ToArray());
        Console.WriteLine($"Contact sheets written to {Path.GetFullPath(folder)}");
        return 0;
    }

    private static PixelImage Greyscale(PixelImage image)
    {
        // Works on a copy, so the coloured pictures in the caller's list keep their pixels.
        var rgba = (byte[])image.Rgba.Clone();
        // Each pixel takes four bytes; only the first three change, so transparency is kept.
        for (int i = 0; i < rgba.Length; i += 4)
        {
            // The weights add up to 1, so the result stays within a byte: pure red gives 0.299 *
            // 255, cut to 76, and pure green 149.
            byte y = (byte)(0.299f * rgba[i] + 0.587f * rgba[i + 1] + 0.114f * rgba[i + 2]);
            rgba[i] = rgba[i + 1] = rgba[i + 2] = y;
        }
        return new PixelImage(image.Width, image.Height, rgba);
    }
}
