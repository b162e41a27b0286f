namespace Mahjong.Game.UI;

/// <summary>The level grid of a pack.</summary>
public sealed class UILevel : UIDialog
{
    /// <summary>Hides the grid after start-up built it.</summary>
    public void CloseInitWidgets() => GameObject.SetActive(false);
}
