using Mahjong.Engine.Scene;
using Mahjong.Game.UI;

namespace Mahjong.GameTests.Ui;

public sealed class JumpTests
{
    private const double Eps = 1e-6;

    [Fact]
    public void A_screen_jump_shows_only_the_target_and_runs_the_after_callbacks_but_not_before_close()
    {
        var stage = new DialogStage();
        var parent = stage.AddScreen("Parent");
        var son = stage.AddScreen("Son");
        var target = stage.AddScreen("T");
        var screen = stage.AddScreen("S", (0.2f, 0f));
        var popup = stage.AddPopup<TestPopup>("P");
        screen.SetParentDialog(parent);
        screen.Show(false);
        screen.SetSonDialog(son);
        popup.Show(false);
        stage.Frames(1);
        stage.Watch(screen);
        screen.afterCloseCallback += () => stage.Events.Add("S.secondAfterClose");
        stage.Events.Clear();

        screen.JumpTo(target);
        stage.Seconds(0.25f);

        Assert.Equal(new[] { "T.BeforeShow", "T.AfterShow", "S.afterJumpToCallback", "S.afterCloseCallback", "S.secondAfterClose", "S.AfterClose" },
            stage.Events.Names);
        Assert.InRange(stage.Events.Of("S.AfterClose").Time - stage.Events.Entries[0].Time, -Eps, Eps);
        Assert.NotNull(screen.beforeCloseCallback);
        Assert.False(screen.IsShow());
        Assert.False(parent.IsShow() || son.IsShow());
        Assert.Same(target, DialogStage.Top);
        Assert.Equal(new[] { popup }, screen.GetFloatSonDialog());
        Assert.True(popup.IsShow(), "a screen's jump leaves its pop-ups where they are");
    }

    [Fact]
    public void A_jump_from_a_popup_closes_its_brothers_at_once_then_itself_then_the_screen_under_it()
    {
        var stage = new DialogStage();
        var screen = stage.AddScreen("S", (0.2f, 0f));
        var target = stage.AddScreen("T");
        var first = stage.AddPopup<TestPopup>("B1", (0.2f, 0f));
        var jumper = stage.AddPopup<TestPopup>("J", (0.3f, 0f));
        var last = stage.AddPopup<TestPopup>("B2", (0.2f, 0f));
        screen.Show(true);
        // Three pop-ups floating over the same screen: the top goes back to the screen before each show.
        foreach (var popup in new[] { first, jumper, last })
        {
            CurrentTopDialog.Instance!.mCurrentTopDialog = screen;
            popup.Show(true);
        }
        stage.Seconds(0.35f);
        Assert.Equal(new UIFloatDialog[] { first, jumper, last }, screen.GetFloatSonDialog());
        foreach (var dialog in new UIDialog[] { screen, first, jumper, last }) stage.Watch(dialog);
        stage.Events.Clear();

        jumper.JumpTo(target);
        Assert.Equal(new[]
        {
            "B2.afterJumpToCallback", "B2.afterCloseCallback", "B2.AfterClose",
            "B1.afterJumpToCallback", "B1.afterCloseCallback", "B1.AfterClose",
        }, stage.Events.Names);
        Assert.Equal(new[] { jumper }, screen.GetFloatSonDialog());
        stage.Frames(1);
        Assert.True(first == null && last == null);
        Assert.True(jumper.anims![0]!.IsPlaying);
        Assert.False(screen.anims![0]!.IsPlaying, "the screen waits for the pop-up's own close");
        stage.Seconds(0.3f);
        Assert.True(screen.anims[0]!.IsPlaying);

        stage.Seconds(0.25f);
        Assert.Equal(new[]
        {
            "J.afterJumpToCallback", "J.afterCloseCallback", "J.AfterClose",
            "T.BeforeShow", "T.AfterShow", "S.afterJumpToCallback", "S.afterCloseCallback", "S.AfterClose",
        }, stage.Events.Names.Skip(6));
        Assert.DoesNotContain(stage.Events.Names, n => n.EndsWith("beforeCloseCallback", StringComparison.Ordinal));
        double popupDone = stage.Events.Of("J.AfterClose").Time, screenDone = stage.Events.Of("S.AfterClose").Time;
        Assert.True(screenDone - popupDone >= 0.2 - Eps, "the screen plays its own close animation after the pop-up's");
        Assert.True(jumper == null);
        Assert.Empty(screen.GetFloatSonDialog());
        Assert.False(screen.IsShow());
        Assert.Same(target, DialogStage.Top);
    }

    [Fact]
    public void A_popup_without_a_float_parent_ignores_a_jump_and_keeps_its_callbacks()
    {
        var stage = new DialogStage();
        var target = stage.AddScreen("T");
        var popup = stage.AddPopup<TestPopup>("P");
        popup.Show(false);
        Assert.Null(popup.FloatParent);
        stage.Frames(1);
        stage.Watch(popup);
        stage.Events.Clear();

        popup.JumpTo(target);
        stage.Frames(10);
        Assert.Empty(stage.Events.Names);
        Assert.True(popup.IsShow());
        Assert.False(target.IsShow());

        popup.Close(false);
        stage.Frames(10);
        Assert.Equal(new[] { "P.beforeCloseCallback", "P.afterCloseCallback", "P.AfterClose" }, stage.Events.Names);
        Assert.True(popup == null);
    }
}
