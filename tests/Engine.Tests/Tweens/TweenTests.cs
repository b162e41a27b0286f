/*
 * Drives tweens and TweenAnimation by ticking a scene with fixed time steps, so the results depend
 * on no real clock. A test creates a game object, starts a tween on it, advances the scene by a
 * known time and compares the value with the one worked out from the curve. Linear easing is used
 * where a value in mid-flight is checked, because it makes that value simple arithmetic.
 */
using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.Tweens;
using Mahjong.Engine.UI;
using SceneTree = Mahjong.Engine.Scene.Scene;

namespace Mahjong.EngineTests.Tweens;

public class TweenTests
{
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InCirc)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.Default)]
    public void Tweens_land_exactly_on_their_end_value_and_complete_once(Ease ease)
    {
        var scene = new SceneTree();
        var go = new GameObject("a");
        go.Transform.LocalPosition = new Vector2(10, 20);
        int completed = 0;
        go.Transform.TweenLocalMove(new Vector2(-40, 0), 0.35f).SetEase(ease).OnComplete(() => completed++);
        // This runs for about 1 s, well past the 0.35 s duration, so a second completion or a
        // drift past the end would be noticed.
        for (int i = 0; i < 60; i++) scene.Tick(1f / 60f);
        Assert.Equal(new Vector2(-40, 0), go.Transform.LocalPosition);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Easing_curves_start_at_zero_and_end_at_one()
    {
        // Looping over the enum's values covers a newly added ease without a change here.
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        }
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f, "out-back overshoots");
        Assert.True(Easing.Evaluate(Ease.InSine, 0.5f) < 0.5f && Easing.Evaluate(Ease.OutSine, 0.5f) > 0.5f);
    }

    [Fact]
    public void Delay_postpones_the_start_and_the_start_value_is_read_when_it_ends()
    {
        var scene = new SceneTree();
        var go = new GameObject("a");
        var image = go.AddComponent<Image>();
        image.TweenFade(0f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        scene.Tick(0.25f);
        // Alpha changes during the delay. The fade then runs from 0.5 to 0 and is at 0.25 after
        // half its second; a start value read at creation would give 0.5.
        image.Alpha = 0.5f;
        scene.Tick(0.25f);
        scene.Tick(0.5f);
        Assert.Equal(0.25f, image.Alpha, 3);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_KillWithComplete_jumps_to_the_end()
    {
        var scene = new SceneTree();
        var go = new GameObject("a");
        int done = 0;
        var a = go.Transform.TweenScale(3f, 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        scene.Tick(0.5f);
        a.Kill();
        scene.Tick(1f);
        // Halfway from 1 to 3 is 2, and the full second ticked after the kill must not move it.
        // The completion callback stays silent.
        Assert.Equal(2f, go.Transform.LocalScale.X, 3);
        Assert.Equal(0, done);

        var b = go.Transform.TweenScale(5f, 1f).OnComplete(() => done++);
        // No tick runs before this kill, so the jump to 5 and the callback both come from the call
        // itself.
        b.Kill(complete: true);
        Assert.Equal(5f, go.Transform.LocalScale.X, 3);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Tween_animation_plays_forward_after_its_delay_and_backwards_to_its_start()
    {
        var scene = new SceneTree();
        var go = new GameObject("panel");
        go.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        var anim = go.AddComponent<TweenAnimation>();
        anim.Kind = TweenAnimationKind.Scale;
        anim.To = Vector2.One;
        anim.Duration = 0.3f;
        anim.Delay = 0.1f;
        var log = new List<string>();
        anim.Rewind();
        anim.PlayForward(() => log.Add("shown"));
        // The 25 steps make 0.5 s, more than the 0.1 s delay and 0.3 s duration together.
        for (int i = 0; i < 25; i++) scene.Tick(0.02f);
        Assert.True(log.SequenceEqual(new[] { "shown" }));
        Assert.Equal(Vector2.One, go.Transform.LocalScale);

        anim.PlayBackwards(() => log.Add("hidden"));
        for (int i = 0; i < 25; i++) scene.Tick(0.02f);
        Assert.Equal(new[] { "shown", "hidden" }, log);
        // From is never set, so the way back ends at the scale the object had before the animation
        // was rewound.
        Assert.Equal(new Vector2(0.5f, 0.5f), go.Transform.LocalScale);
        Assert.False(anim.IsPlaying);
    }

    [Fact]
    public void A_retargeted_tween_animation_jumps_to_the_same_point_of_its_new_way_and_ends_there()
    {
        var scene = new SceneTree();
        var go = new GameObject("drawer");
        var anim = go.AddComponent<TweenAnimation>();
        anim.Kind = TweenAnimationKind.AnchorMove;
        anim.Ease = Ease.Linear;
        anim.From = new Vector2(0, -200);
        anim.To = new Vector2(0, 200);
        anim.Duration = 1f;

        // Never played: the object goes to the new start.
        anim.Retarget(new Vector2(500, 0), new Vector2(100, 0));
        Assert.Equal(new Vector2(500, 0), go.Transform.AnchoredPosition);

        anim.PlayForward();
        // Half of the one-second run passes here, so the retarget happens at the midpoint.
        for (int i = 0; i < 25; i++) scene.Tick(0.02f);
        // Halfway along the old way (300, 0); halfway along the new one is (0, 200).
        anim.Retarget(new Vector2(0, -200), new Vector2(0, 600));
        // Adding up 0.02 steps in floating point is not exact, hence a small distance instead of
        // equality.
        Assert.True(Vector2.Distance(new Vector2(0, 200), go.Transform.AnchoredPosition) < 0.01f, $"{go.Transform.AnchoredPosition}");
        Assert.True(anim.IsPlaying);

        // 0.8 s is more than the 0.5 s left, but less than a full run, so a retarget that
        // restarted the animation would fall short.
        for (int i = 0; i < 40; i++) scene.Tick(0.02f);
        Assert.Equal(new Vector2(0, 600), go.Transform.AnchoredPosition);
        anim.PlayBackwards();
        for (int i = 0; i < 60; i++) scene.Tick(0.02f);
        Assert.Equal(new Vector2(0, -200), go.Transform.AnchoredPosition);
    }

    [Fact]
    public void Yoyo_loops_go_back_and_forth()
    {
        var scene = new SceneTree();
        var go = new GameObject("a");
        // Two yoyo loops are one way out and one way back, 2 s in all.
        go.Transform.TweenLocalMoveX(100, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        scene.Tick(0.5f);
        Assert.Equal(50, go.Transform.LocalPosition.X, 2);
        // At 1.5 s the second loop is halfway back from 100, so the value is 50 again.
        scene.Tick(1.0f);
        Assert.Equal(50, go.Transform.LocalPosition.X, 2);
        // 2.5 s is past the end, and the tween rests at its start value, not at 100.
        scene.Tick(1.0f);
        Assert.Equal(0, go.Transform.LocalPosition.X, 2);
    }
}
