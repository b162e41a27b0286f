using Mahjong.Game.Data;

namespace Mahjong.Game.Levels;

/// <summary>The content tool's file writer.</summary>
public sealed class WriteCSV : Singleton<WriteCSV>
{
    public LevelFileWriter Writer { get; } = new();

    public void WriteNewLine(string path, string name, string data, Callback? finished) => Writer.WriteNewLine(path, name, data, finished);

    public void WriteNewFile(string path, string name, List<string> data) => Writer.WriteNewFile(path, name, data);
}
