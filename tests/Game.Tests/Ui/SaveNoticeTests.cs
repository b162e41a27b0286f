using Mahjong.Engine.UI;
using Mahjong.Game.Board;
using Mahjong.Game.Data;
using Mahjong.GameTests.Board;

namespace Mahjong.GameTests.Ui;

/// <summary>The player hears about saves that fail, and a won level does not claim a best it could not keep.</summary>
public class SaveNoticeTests
{
    [Fact]
    public void A_failing_save_shows_a_notice_and_the_win_says_not_saved_until_a_save_succeeds()
    {
        using var rig = new UIGameBoardRig();
        rig.Open(0);
        var prefs = Path.Combine(rig.Rig.DataFolder, "prefs");
        Directory.Delete(prefs, true);
        File.WriteAllText(prefs, "a file where the folder belongs: the disk refuses every save");

        rig.Game.GameWin();
        rig.RunSeconds(3.5f);

        var notice = rig.Rig.Scene.Roots.Single(r => r.Name == "Canvas").Find("SaveNotice/Banner");
        Assert.NotNull(notice);
        Assert.True(notice.ActiveInHierarchy);
        Assert.Contains("could not be saved", notice.GetComponentInChildren<Text>()!.Value);
        Assert.Equal("Not saved", rig.Control.uiLevelWin!.mBestTimeText.Value);

        File.Delete(prefs);
        DataUser.Instance!.AddHints(1);
        rig.RunSeconds(0.1f);
        Assert.False(notice.ActiveInHierarchy);
    }

    [Fact]
    public void A_damaged_save_set_aside_is_told_for_a_while()
    {
        var folder = Directory.CreateTempSubdirectory("mj-notice-").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "prefs"));
        File.WriteAllBytes(Path.Combine(folder, "prefs", "UserData.json"), [0xC3, 0x28, 0xFF]);
        using var rig = new StartUpRig(dataFolder: folder);
        rig.RunUntil(() => rig.Control.mLoadingProgress == 100);

        var notice = rig.Scene.Roots.Single(r => r.Name == "Canvas").Find("SaveNotice/Banner")!;
        rig.Host.RunFrame();
        Assert.True(notice.ActiveInHierarchy);
        Assert.Contains("set aside", notice.GetComponentInChildren<Text>()!.Value);
        rig.Host.RunFrames(60 * 10);
        Assert.False(notice.ActiveInHierarchy);
    }
}
