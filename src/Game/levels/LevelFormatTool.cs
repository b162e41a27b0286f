using Mahjong.Engine.Platform;

namespace Mahjong.Game.Levels;

/// <summary>
/// The content tool: converts every level source file of every set into a line of that set's output file.
/// Nothing in the game runs it. It appends, so a second run doubles the output files.
/// </summary>
public sealed class LevelFormatTool
{
    private readonly Func<string, string?> readText;
    private readonly LevelFileWriter writer;
    private readonly string outputFolder;

    /// <param name="readText">reads a text resource by path; null when it is missing</param>
    /// <param name="outputFolder">the folder for raw content files that receives the output files</param>
    public LevelFormatTool(Func<string, string?> readText, LevelFileWriter writer, string outputFolder)
    {
        this.readText = readText;
        this.writer = writer;
        this.outputFolder = outputFolder;
    }

    public void FormatAllLevelTxt()
    {
        foreach (LevelSourceSet set in LevelSourceSet.All)
        {
            for (int number = 1; number <= set.Count; number++)
            {
                string file = set.SourceFile(number);
                string? text = readText(file);
                string? line = text is null ? null : LevelSourceConverter.ToLevelLine(text);
                if (line is null)
                {
                    // Skipping keeps the tool going; the gap shows in the log, not as a broken line.
                    Log.Error("Level source missing or short: " + file);
                    continue;
                }
                writer.WriteNewLine(outputFolder, set.OutputName, line, null);
            }
        }
    }
}
