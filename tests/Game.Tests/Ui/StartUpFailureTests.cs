using Mahjong.Engine.Content;

namespace Mahjong.GameTests.Ui;

/// <summary>A start-up that cannot finish says so on the loading screen instead of leaving the bar frozen.</summary>
public class StartUpFailureTests
{
    [Fact]
    public void A_missing_level_text_stops_start_up_with_a_message()
    {
        var content = Directory.CreateTempSubdirectory("mj-content-").FullName;
        Directory.CreateDirectory(Path.Combine(content, "Level"));
        File.Copy(Path.Combine(Resources.ContentRoot, "Level", "DailyLevels.txt"), Path.Combine(content, "Level", "DailyLevels.txt"));
        // A folder in the text's place reads as a permission error, even for a user who may read everything.
        Directory.CreateDirectory(Path.Combine(content, "Level", "NormalLevels.txt"));
        var previous = Resources.ContentRoot;
        Resources.ContentRoot = content;
        try
        {
            using var rig = new StartUpRig();
            rig.Host.RunFrames(400);
            AssertFailedWith(rig, "Level/NormalLevels");
        }
        finally
        {
            Resources.ContentRoot = previous;
            Directory.Delete(content, true);
        }
    }

    [Fact]
    public void Any_step_that_throws_stops_start_up_with_a_message()
    {
        using var rig = new StartUpRig();
        rig.Control.uiAdLocker = null!;
        rig.Host.RunFrames(400);
        AssertFailedWith(rig, "");
    }

    private static void AssertFailedWith(StartUpRig rig, string detail)
    {
        var loading = rig.Control.uiLoadingScene;
        Assert.NotNull(loading.mFailure);
        Assert.True(loading.GameObject.ActiveSelf);
        Assert.StartsWith("The game could not start", loading.uiLoadingProgressText!.Value);
        Assert.Contains(detail, loading.uiLoadingProgressText.Value);
        Assert.True(rig.Control.mLoadingProgress < 100);
    }
}
