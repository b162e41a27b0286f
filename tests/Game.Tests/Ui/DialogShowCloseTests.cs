using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.GameTests.Ui;

public sealed class DialogShowCloseTests
{
    private const float Frame = DialogStage.Frame;
    private const double Eps = 1e-6;

    [Theory]
    [InlineData("absent", true)]
    [InlineData("empty", true)]
    [InlineData("two", false)]
    public void Without_animations_show_and_close_happen_at_once_and_the_show_callbacks_on_the_next_frame(string anims, bool playAnim)
    {
        var stage = new DialogStage();
        var screen = anims == "two" ? stage.AddScreen("A", (0.3f, 0f), (0.2f, 0.1f)) : stage.AddScreen("A");
        if (anims == "absent") screen.anims = null;
        stage.Watch(screen);

        screen.Show(playAnim);
        Assert.Equal(new[] { "A.BeforeShow", "A.AfterShow" }, stage.Events.Names);
        Assert.Same(screen, DialogStage.Top);
        stage.Frames(1);
        Assert.Equal(new[] { "A.BeforeShow", "A.AfterShow", "A.beforeShowCallback", "A.afterShowCallback" }, stage.Events.Names);

        stage.Events.Clear();
        screen.Close(playAnim);
        Assert.Equal(new[] { "A.beforeCloseCallback", "A.afterCloseCallback", "A.AfterClose" }, stage.Events.Names);
        Assert.False(screen.IsShow());
        stage.Frames(30);
        Assert.Equal(3, stage.Events.Entries.Count);
    }

    [Fact]
    public void A_screen_shows_and_closes_on_the_timing_of_its_longest_animation()
    {
        var stage = new DialogStage();
        var parent = stage.AddScreen("P");
        var screen = stage.AddScreen("A", (0.2f, 0f), (0.15f, 0.09f)); // together time 0.24 s
        screen.SetParentDialog(parent);
        var (fast, late) = (screen.anims![0]!, screen.anims[1]!);
        stage.Watch(screen);
        stage.Frames(1);

        long f = GameTime.FrameCount;
        double t0 = GameTime.Time;
        screen.Show(true);
        Assert.Equal(new[] { "A.BeforeShow" }, stage.Events.Names);
        Assert.Equal(0f, fast.Progress);
        stage.Seconds(0.3f);
        Assert.Equal(f + 1, stage.Events.Of("A.beforeShowCallback").Frame);
        var afterShow = stage.Events.Of("A.AfterShow");
        Assert.InRange(afterShow.Time - t0, 0.24 - Eps, 0.24 + Frame);
        Assert.Equal(afterShow.Frame + 1, stage.Events.Of("A.afterShowCallback").Frame);
        Assert.Equal(1f, late.Progress);

        stage.Events.Clear();
        double g = GameTime.Time;
        screen.Close(true);
        Assert.Equal(new[] { "A.beforeCloseCallback" }, stage.Events.Names);
        Assert.False(fast.IsPlaying);
        stage.Frames(1);
        Assert.True(fast.IsPlaying, "an animation without delay plays backwards one frame after the close");
        Assert.False(late.IsPlaying, "a delayed animation waits its own delay first");
        stage.Seconds(0.09f);
        Assert.True(late.IsPlaying);
        stage.Seconds(0.2f);

        Assert.Equal(new[] { "A.beforeCloseCallback", "P.BeforeShow", "P.AfterShow", "A.afterCloseCallback", "A.AfterClose" },
            stage.Events.Names);
        Assert.InRange(stage.Events.Of("A.AfterClose").Time - g, Frame + 0.24 - Eps, 2 * Frame + 0.24);
        Assert.False(screen.IsShow());
        Assert.True(parent.IsShow());
        Assert.Same(parent, DialogStage.Top);
    }

    [Fact]
    public void Closing_shows_the_son_before_the_parent_and_show_forgets_a_named_son()
    {
        var stage = new DialogStage();
        var parent = stage.AddScreen("Parent");
        var screen = stage.AddScreen("Screen");
        var son = stage.AddScreen("Son");
        parent.Show(true);
        parent.SetSonDialog(screen);
        parent.Close(true);
        Assert.True(screen.IsShow());
        Assert.False(parent.IsShow());

        screen.SetSonDialog(son);
        screen.Close(true);
        Assert.True(son.IsShow());
        Assert.False(parent.IsShow());

        // The son now has the screen as its parent; the screen, shown again, has forgotten its son.
        son.InitWidgets();
        screen.Show(false);
        Assert.Null(screen.Son);
        stage.Frames(2);
        stage.PressBack();
        Assert.True(parent.IsShow());
        Assert.False(son.IsShow());
        Assert.False(screen.IsShow());
    }

    [Fact]
    public void A_screen_with_neither_son_nor_parent_just_hides_and_the_mouse_back_button_closes_too()
    {
        var stage = new DialogStage();
        var other = stage.AddScreen("Other");
        var lone = stage.AddScreen("Lone");
        lone.Show(true);
        stage.Frames(2);
        stage.PressMouseBack();
        Assert.False(lone.IsShow());
        Assert.False(other.IsShow());
        Assert.Same(lone, DialogStage.Top);
    }

    [Fact]
    public void Handlers_added_to_an_after_close_callback_all_run_once_in_the_order_added()
    {
        var stage = new DialogStage();
        var screen = stage.AddScreen("A");
        screen.Show(false);
        var order = new List<int>();
        screen.afterCloseCallback = () => order.Add(1);
        screen.afterCloseCallback += () => order.Add(2);
        screen.Close(false);
        screen.Show(false);
        screen.Close(false);
        Assert.Equal(new[] { 1, 2 }, order);
        Assert.Null(screen.afterCloseCallback);
    }

    [Fact]
    public void PalyTween_starts_at_the_end_of_the_frame_and_calls_back_after_duration_and_delay()
    {
        var stage = new DialogStage();
        var screen = stage.AddScreen("A", (0.2f, 0.1f));
        var tween = screen.anims![0]!;
        screen.Show(false);
        var done = new List<double>();
        double t0 = GameTime.Time;
        screen.PalyTween(tween, true, () => done.Add(GameTime.Time));
        Assert.False(tween.IsPlaying);
        stage.Frames(1);
        Assert.True(tween.IsPlaying);
        stage.Seconds(0.35f);
        Assert.Single(done);
        Assert.InRange(done[0] - t0, Frame + 0.3 - Eps, 2 * Frame + 0.3);
        Assert.Equal(1f, tween.Progress);

        screen.PalyTween(tween, false, null);
        stage.Seconds(0.35f);
        Assert.Equal(0f, tween.Progress);
    }

    [Fact]
    public void PalyAnimation_plays_the_default_clip_from_its_start_at_the_given_speed_and_calls_back_at_its_end()
    {
        var stage = new DialogStage();
        var screen = stage.AddScreen("A");
        screen.Show(false);
        var shaker = new GameObject("Shaker", screen.GameObject);
        var anim = shaker.AddComponent<ClipAnimation>();
        var clip = new AnimationClip("shake");
        clip.Scale.Key(0, Vector2.One).Key(0.5f, new Vector2(2, 2));
        anim.AddClip(clip);
        anim.State("shake")!.Time = 0.4f;
        var done = new List<double>();
        double t0 = GameTime.Time;

        screen.PalyAnimation(anim, 2f, () => done.Add(GameTime.Time));
        Assert.False(anim.IsPlaying);
        stage.Frames(1);
        Assert.True(anim.IsPlaying);
        Assert.Equal(2f, anim.State("shake")!.Speed);
        Assert.True(shaker.Transform.LocalScale.X < 1.2f, "the clip starts again from its beginning");
        stage.Seconds(0.3f);
        Assert.Single(done);
        Assert.InRange(done[0] - t0, Frame + 0.25 - Eps, 2 * Frame + 0.25);
        Assert.Equal(new Vector2(2, 2), shaker.Transform.LocalScale);
    }
}
