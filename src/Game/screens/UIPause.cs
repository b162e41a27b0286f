namespace Mahjong.Game.UI;

/// <summary>The pause pop-up of the boards; it stays in the scene and is hidden on close.</summary>
public sealed class UIPause : UIFloatDialog
{
    protected override void FinishFloatDialog() => GameObject.SetActive(false);
}
