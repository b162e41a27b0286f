using Mahjong.Engine.Platform;

namespace Mahjong.Game.Levels;

/// <summary>Writes the content tool's output files. The single-instance file writer delegates to this class.</summary>
public sealed class LevelFileWriter
{
    /// <summary>Appends data and a line break to the file, creating it when missing, then calls finished.</summary>
    public void WriteNewLine(string path, string name, string data, Callback? finished)
    {
        File.AppendAllText(Path.Combine(path, name), data + "\n");
        Log.Info("Write Success!!!");
        finished?.Invoke();
    }

    /// <summary>Replaces the file with one line per string of data.</summary>
    public void WriteNewFile(string path, string name, List<string> data)
    {
        string file = Path.Combine(path, name);
        if (File.Exists(file)) File.Delete(file);
        using (var writer = new StreamWriter(file))
        {
            foreach (string line in data) writer.Write(line + "\n");
        }
        Log.Info("Write Success!!!");
    }
}
