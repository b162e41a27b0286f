/*
 * Plays keyframe clips on one object and checks the position, scale, rotation and alpha they
 * produce. xUnit builds the class anew for each test, so the constructor gives every test its own
 * scene, target and animation. A test adds a clip, plays it, and moves time on with Advance, which
 * ticks that scene in small steps; the animation's state objects tell the clip's own time and
 * whether it is playing.
 */
using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.EngineTests.UI;

/// <summary>
/// Classes of the same xUnit collection do not run in parallel with each other.
/// </summary>
[Collection("Scene")]
public class ClipAnimationTests
{
    private readonly Scene scene = new();
    private readonly GameObject target;
    private readonly ClipAnimation animation;

    public ClipAnimationTests()
    {
        target = new GameObject("Tile", null, scene);
        target.AddComponent<Image>();
        animation = target.AddComponent<ClipAnimation>();
    }

    /// <summary>A shake to the right and left over 0.3 s that also grows, turns and fades.</summary>
    private static AnimationClip Shake(WrapMode wrap = WrapMode.Once)
    {
        var clip = new AnimationClip("shake", wrap);
        clip.Position.Key(0, Vector2.Zero).Key(0.1f, new Vector2(10, 0)).Key(0.2f, new Vector2(-10, 4)).Key(0.3f, Vector2.Zero);
        clip.Scale.Key(0, Vector2.One).Key(0.3f, new Vector2(2, 3));
        // The keys are given out of time order on purpose: the blend tests expect 15 degrees at
        // 0.05 s, which needs them sorted by time.
        clip.Rotation.Key(0.3f, 90).Key(0, 0);
        // The last alpha key lies before the end of the clip, so alpha holds at 0.5 from 0.2 s to
        // 0.3 s.
        clip.Alpha.Key(0, 1).Key(0.2f, 0.5f);
        return clip;
    }

    private void Advance(float seconds, float step = 0.01f)
    {
        // Stopping half a step early keeps float error from adding or losing a tick: 0.05 s in
        // steps of 0.01 s gives exactly five.
        for (float t = 0; t < seconds - step / 2; t += step) scene.Tick(step);
    }

    /// <summary>
    /// At 0.15 s the position is halfway between (10, 0) and (-10, 4), so (0, 2); scale X is
    /// halfway from 1 to 2; alpha is three quarters of the way from 1 to 0.5, so 0.625.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 5, 0, 1.1667f, 15, 0.875f)]
    [InlineData(0.15f, 0, 2, 1.5f, 45, 0.625f)]
    [InlineData(0.25f, -5, 2, 1.8333f, 75, 0.5f)]
    public void Tracks_blend_linearly_between_keys(float time, float x, float y, float scaleX, float rotation, float alpha)
    {
        animation.AddClip(Shake());
        Assert.True(animation.Play("shake"));
        Advance(time);
        var t = target.Transform;
        Assert.Equal(x, t.LocalPosition.X, 3);
        Assert.Equal(y, t.LocalPosition.Y, 3);
        Assert.Equal(scaleX, t.LocalScale.X, 3);
        Assert.Equal(rotation, t.LocalRotation, 2);
        Assert.Equal(alpha, target.GetComponent<Image>()!.Alpha, 3);
        Assert.Equal(time, animation["shake"]!.Time, 3);
        Assert.Equal(time / 0.3f, animation["shake"]!.NormalizedTime, 3);
    }

    [Fact]
    public void A_clip_played_once_stops_on_its_last_frame()
    {
        animation.AddClip(Shake());
        animation.Play();
        // The length is the time of the latest key on any track.
        Assert.Equal(0.3f, animation.State("shake")!.Length, 5);
        Advance(0.28f);
        Assert.True(animation.IsPlaying);
        Advance(0.05f);
        Assert.False(animation.IsPlaying);
        Assert.False(animation["shake"]!.IsPlaying);
        Assert.Equal(new Vector2(2, 3), target.Transform.LocalScale);
        Assert.Equal(90f, target.Transform.LocalRotation);
        // Further frames must leave the final pose alone.
        Advance(0.2f);
        Assert.Equal(new Vector2(2, 3), target.Transform.LocalScale);
    }

    [Fact]
    public void A_looping_clip_wraps_its_time_and_keeps_playing()
    {
        animation.AddClip(Shake(WrapMode.Loop));
        animation.Play("shake");
        Advance(0.35f);
        Assert.True(animation.IsPlaying);
        // 0.35 s is one full round of 0.3 s plus 0.05 s, where the position is halfway to its
        // first key at 10.
        Assert.Equal(0.05f, animation["shake"]!.Time, 3);
        Assert.Equal(5f, target.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void Time_and_speed_of_a_state_steer_the_play()
    {
        // The second argument names the state, so the clip is found as "blocked" and not under its
        // own name.
        animation.AddClip(Shake(), "blocked");
        var state = animation["blocked"]!;
        state.Time = 0.1f;
        state.Speed = 2;
        animation.Play("blocked");
        Assert.Equal(10f, target.Transform.LocalPosition.X, 3); // the first frame shows at once
        // At double speed, 0.05 s moves the clip by 0.1 s, from 0.1 to 0.2.
        Advance(0.05f);
        Assert.Equal(0.2f, state.Time, 3);
        var stopped = target.Transform.LocalPosition;
        Assert.True(Vector2.Distance(new Vector2(-10, 4), stopped) < 0.001f);

        animation.Stop();
        Assert.False(animation.IsPlaying);
        Assert.Equal(0f, state.Time);
        Advance(0.1f);
        // Stop rewinds the state's time to zero but leaves the object in the pose it had reached.
        Assert.Equal(stopped, target.Transform.LocalPosition);
    }

    [Fact]
    public void Playing_a_clip_replaces_the_one_playing_and_unknown_names_play_nothing()
    {
        animation.AddClip(Shake());
        var fade = new AnimationClip("fade");
        fade.Alpha.Key(0, 1).Key(1, 0);
        animation.AddClip(fade);
        animation.Play("shake");
        animation.Play("fade");
        Assert.True(animation.IsPlayingClip("fade"));
        Assert.False(animation["shake"]!.IsPlaying);
        // An unknown name returns false and does not interrupt the clip that is playing.
        Assert.False(animation.Play("missing"));
        Assert.True(animation.IsPlayingClip("fade"));
        Assert.Same(fade, animation.GetClip("fade"));
        Assert.Null(animation.GetClip("missing"));
    }

    [Fact]
    public void Alpha_goes_to_a_canvas_group_when_there_is_one()
    {
        var group = target.AddComponent<CanvasGroup>();
        animation.AddClip(Shake());
        animation.Play();
        Advance(0.2f);
        Assert.Equal(0.5f, group.Alpha, 3);
        // With a group present the image's own alpha is not touched; writing both would fade the
        // image twice.
        Assert.Equal(1f, target.GetComponent<Image>()!.Alpha);
    }
}
