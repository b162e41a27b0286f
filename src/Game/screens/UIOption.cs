namespace Mahjong.Game.UI;

/// <summary>The options pop-up; it stays in the scene and is hidden on close.</summary>
public sealed class UIOption : UIFloatDialog
{
    protected override void FinishFloatDialog() => GameObject.SetActive(false);
}
