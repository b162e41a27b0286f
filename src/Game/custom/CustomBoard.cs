namespace Mahjong.Game.Custom;

/// <summary>
/// One imported board as it is saved: a key drawn from its shape (its best times are kept under it), its
/// name, its tile count and its layout as a level line of the game's own level texts.
/// </summary>
public sealed class CustomBoard
{
    public string key = "";
    public string name = "";
    public int tiles;
    public string layout = "";

    public CustomBoard()
    {
    }

    public CustomBoard(string name, int tiles, string layout)
    {
        this.name = name;
        this.tiles = tiles;
        this.layout = layout;
        key = KeyOf(layout);
    }

    /// <summary>The same shape always gets the same key, whatever the board is called.</summary>
    public static string KeyOf(string layout) =>
        Convert.ToHexString(Mahjong.Engine.Platform.Sha256.Hash(System.Text.Encoding.UTF8.GetBytes(layout)))[..16].ToLowerInvariant();
}
