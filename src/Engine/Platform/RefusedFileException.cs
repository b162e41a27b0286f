namespace Mahjong.Engine.Platform;

/// <summary>
/// A file from outside the game that was not read because of what it is: not a regular file, larger than its
/// kind of file can be, nested deeper than any real one, or a link where a link must not be followed. An
/// <see cref="IOException"/>, so every reader's "cannot be read" path takes it as it takes a missing file.
/// </summary>
public sealed class RefusedFileException(string path, string why) : IOException($"{path} was refused: it {why}")
{
    public string Path { get; } = path;

    /// <summary>What was wrong with it, as the end of "it …".</summary>
    public string Why { get; } = why;
}
