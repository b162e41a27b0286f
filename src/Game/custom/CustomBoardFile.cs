using System.Text;
using Mahjong.Engine.Platform;

namespace Mahjong.Game.Custom;

/// <summary>
/// Reads a dropped or named layout file: a KMahjongg .layout or a GNOME Mahjongg .map, told apart by the
/// name's ending or else by the text's start. Each board in it comes back parsed; a file that cannot be
/// read gives one rejected entry under the file's name.
/// </summary>
public static class CustomBoardFile
{
    /// <summary>Layout files are a few kilobytes; GNOME's file of nine maps is 15.</summary>
    public const int MaxBytes = 1 << 20;

    private static readonly Encoding StrictUtf8 = new UTF8Encoding(false, throwOnInvalidBytes: true);

    public static List<ParsedBoard> Read(string path)
    {
        string fileName = CustomBoardName.Clean(Path.GetFileName(path), "file");
        string text;
        try
        {
            text = StrictUtf8.GetString(RegularFile.ReadAllBytes(path, MaxBytes)).TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException)
        {
            return [ParsedBoard.Rejected(fileName, "is not a text file")];
        }
        catch (RefusedFileException e)
        {
            return [ParsedBoard.Rejected(fileName, e.Why)];
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return [ParsedBoard.Rejected(fileName, "there is no such file")];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [ParsedBoard.Rejected(fileName, $"cannot be read: {e.Message}")];
        }
        return Parse(text, path);
    }

    public static List<ParsedBoard> Parse(string text, string path)
    {
        string fileName = CustomBoardName.Clean(Path.GetFileName(path), "file");
        string ending = Path.GetExtension(path).ToLowerInvariant();
        if (ending == ".layout" || (ending != ".map" && text.StartsWith("kmahjongg-layout-v")))
            return [KMahjonggLayoutParser.Parse(text, CustomBoardName.FromFileName(path))];
        if (ending == ".map" || text.Contains("<mahjongg"))
            return GnomeMapParser.Parse(text, fileName);
        return [ParsedBoard.Rejected(fileName, "is neither a KMahjongg .layout nor a GNOME Mahjongg .map file")];
    }
}
