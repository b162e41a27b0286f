namespace Mahjong.Game.UI;

/// <summary>The themes pop-up; it stays in the scene and is hidden on close.</summary>
public sealed class UITheme : UIFloatDialog
{
    protected override void FinishFloatDialog() => GameObject.SetActive(false);

    /// <summary>Hides the pop-up after start-up built its grids.</summary>
    public void CloseInitWidgets() => GameObject.SetActive(false);
}
