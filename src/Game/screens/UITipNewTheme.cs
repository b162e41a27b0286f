namespace Mahjong.Game.UI;

/// <summary>The pop-up that presents a newly offered tile set.</summary>
public sealed class UITipNewTheme : UIFloatDialog
{
    public int mId;

    public void SetThemeData(int id) => mId = id;
}
