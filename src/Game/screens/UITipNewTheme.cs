using Mahjong.Engine.Content;
using Mahjong.Engine.UI;
using Mahjong.Game.Data;
using Mahjong.Game.UI;

namespace Mahjong.Game.Screens;

/// <summary>The pop-up that offers a tile set to a new player; closing it without apply changes nothing.</summary>
public sealed partial class UITipNewTheme : UIFloatDialog
{
    public List<Sprite> mMahjongSprites = new();
    public Image mMahjongImage = null!;
    public int mMahjongId;

    public void SetThemeData(int id)
    {
        mMahjongId = id;
        if (id < 0 || id >= mMahjongSprites.Count) return;
        mMahjongImage.Sprite = mMahjongSprites[id];
        mMahjongImage.SetNativeSize();
    }

    /// <summary>The offered set's thumbnail gives back its texture; the themes pop-up makes it again as it opens.</summary>
    protected override void AfterClose() => mMahjongImage.Sprite?.Texture.Unload();

    /// <summary>Makes the offered set the one in use; the board's tiles take it once the pop-up has closed.</summary>
    public void Apply()
    {
        var user = DataUser.Instance;
        var control = UIControl.gUIControl;
        user?.UpdateThemeData(user.GetBgId(), mMahjongId);
        if (control != null) afterCloseCallback += control.UpdateMahjong;
        Close(true);
    }
}
