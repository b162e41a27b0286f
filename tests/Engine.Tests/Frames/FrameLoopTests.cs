using System.Collections;
using Mahjong.Engine.Routines;
using Mahjong.Engine.Scene;
using Mahjong.Engine.Tweens;
using SceneTree = Mahjong.Engine.Scene.Scene;

namespace Mahjong.EngineTests.Frames;

public class FrameLoopTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void One_frame_runs_starts_fixed_steps_updates_routines_tweens_then_end_of_frame_waits()
    {
        var scene = new SceneTree();
        var log = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent(new Recorder { Log = log });
        Tweener.Delay(0.001f).OnComplete(() => log.Add("tween-done"));
        log.Clear();
        r.StartCoroutine(Waiting(log));
        scene.Tick(0.021f);
        Assert.Equal(new[] { "routine-began", "r:start", "r:fixed", "r:update", "routine-resumed", "tween-done", "end-of-frame" }, log);

        static IEnumerator Waiting(List<string> log)
        {
            log.Add("routine-began");
            yield return null;
            log.Add("routine-resumed");
            yield return WaitForEndOfFrame.Instance;
            log.Add("end-of-frame");
        }
    }

    [Fact]
    public void Adding_a_component_runs_its_creation_hook_at_once_and_start_before_the_first_update()
    {
        var scene = new SceneTree();
        var log = new List<string>();
        var go = new GameObject("a");
        go.AddComponent(new Recorder { Log = log });
        Assert.Equal(new[] { "r:awake", "r:enable" }, log);
        scene.Tick(Frame);
        Assert.Equal(new[] { "r:awake", "r:enable", "r:start", "r:update" }, log);
    }

    /// <summary>Which components run is kept from frame to frame while the tree stands still, so every kind of
    /// change between frames must show in the next one.</summary>
    [Fact]
    public void Updates_follow_every_change_of_the_tree_between_frames()
    {
        var scene = new SceneTree();
        var log = new List<string>();
        var root = new GameObject("root");
        var hidden = new GameObject("hidden", root);
        hidden.SetActive(false);
        var a = new GameObject("a", root).AddComponent(new Recorder { Log = log, Tag = "a" });
        var b = new GameObject("b", root).AddComponent(new Recorder { Log = log, Tag = "b" });
        var late = new GameObject("late", hidden).AddComponent(new Recorder { Log = log, Tag = "late" });
        string[] Updates()
        {
            log.Clear();
            scene.Tick(0.01f);
            return log.Where(l => l.EndsWith(":start") || l.EndsWith(":update") || l.EndsWith(":destroy")).ToArray();
        }
        Updates();
        Assert.Equal(new[] { "a:update", "b:update" }, Updates());
        b.GameObject.SetAsFirstSibling();
        Assert.Equal(new[] { "b:update", "a:update" }, Updates());
        hidden.SetActive(true);
        Assert.Equal(new[] { "late:start", "b:update", "late:update", "a:update" }, Updates());
        a.Enabled = false;
        Assert.Equal(new[] { "b:update", "late:update" }, Updates());
        b.GameObject.SetParent(late.GameObject);
        late.GameObject.SetActive(false);
        Assert.Empty(Updates());
        late.GameObject.SetActive(true);
        var added = a.GameObject.AddComponent(new Recorder { Log = log, Tag = "added" });
        Assert.Equal(new[] { "added:start", "late:update", "b:update", "added:update" }, Updates());
        a.Enabled = true;
        Assert.Equal(new[] { "late:update", "b:update", "a:update", "added:update" }, Updates());
        SceneObject.Destroy(late.GameObject);
        Assert.Equal(new[] { "late:update", "b:update", "a:update", "added:update", "b:destroy", "late:destroy" }, Updates());
        Assert.Equal(new[] { "a:update", "added:update" }, Updates());
    }

    [Theory]
    [InlineData(0.01f, 0)]
    [InlineData(0.02f, 1)]
    [InlineData(0.05f, 2)]
    [InlineData(1.0f, SceneTree.MaxFixedStepsPerFrame)]
    public void Fixed_steps_come_from_an_accumulator_of_twenty_milliseconds(float dt, int expectedSteps)
    {
        var scene = new SceneTree();
        var log = new List<string>();
        new GameObject("a").AddComponent(new Recorder { Log = log });
        scene.Tick(dt);
        Assert.Equal(expectedSteps, log.Count(l => l == "r:fixed"));
    }

    [Fact]
    public void Fixed_step_wait_resumes_only_after_the_next_fixed_step()
    {
        var scene = new SceneTree();
        var log = new List<string>();
        var r = new GameObject("a").AddComponent(new Recorder { Log = log });
        r.StartCoroutine(r.FixedStep());
        scene.Tick(0.01f);
        Assert.DoesNotContain("r:after-fixed", log);
        scene.Tick(0.01f);
        Assert.Contains("r:after-fixed", log);
        Assert.True(log.IndexOf("r:fixed") < log.IndexOf("r:after-fixed"));
    }

    [Fact]
    public void Seconds_wait_resumes_in_the_first_frame_at_or_past_its_time()
    {
        var scene = new SceneTree();
        int resumedAtFrame = -1;
        var r = new GameObject("a").AddComponent(new Recorder());
        r.StartCoroutine(Wait());
        for (int i = 0; i < 40; i++) scene.Tick(0.1f);
        Assert.Equal(5, resumedAtFrame);

        IEnumerator Wait()
        {
            yield return new WaitForSeconds(0.5f);
            resumedAtFrame = (int)GameTime.FrameCount;
        }
    }

    [Fact]
    public void Routine_waits_for_a_nested_routine_to_end()
    {
        var scene = new SceneTree();
        var log = new List<string>();
        var r = new GameObject("a").AddComponent(new Recorder { Log = log });
        r.StartCoroutine(Outer());
        for (int i = 0; i < 5; i++) scene.Tick(Frame);
        Assert.Equal(new[] { "r:routine0", "r:routine1", "r:routine-end", "outer-after" }, log.Where(l => l.Contains("routine") || l.Contains("outer")));

        IEnumerator Outer()
        {
            yield return r.StartCoroutine(r.Frames(2));
            log.Add("outer-after");
        }
    }

    [Fact]
    public void Routines_end_with_their_object_destroyed_or_deactivated()
    {
        var scene = new SceneTree();
        var log = new List<string>();
        var a = new GameObject("a").AddComponent(new Recorder { Log = log, Tag = "a" });
        var b = new GameObject("b").AddComponent(new Recorder { Log = log, Tag = "b" });
        a.StartCoroutine(a.Frames(100));
        b.StartCoroutine(b.Frames(100));
        scene.Tick(Frame);
        SceneObject.Destroy(a.GameObject);
        b.GameObject.SetActive(false);
        scene.Tick(Frame);
        log.Clear();
        b.GameObject.SetActive(true);
        for (int i = 0; i < 3; i++) scene.Tick(Frame);
        Assert.DoesNotContain(log, l => l.Contains("routine"));
        Assert.Equal(0, scene.Routines.Count);
    }

    [Fact]
    public void App_pause_and_resume_reach_active_components()
    {
        var scene = new SceneTree();
        var log = new List<string>();
        new GameObject("a").AddComponent(new Recorder { Log = log });
        var hidden = new GameObject("h");
        hidden.AddComponent(new Recorder { Log = log, Tag = "h" });
        hidden.SetActive(false);
        scene.Tick(Frame);
        scene.SetApplicationPaused(true);
        scene.SetApplicationPaused(false);
        Assert.Equal(new[] { "r:pause=True", "r:pause=False" }, log.Where(l => l.Contains("pause")));
    }
}

public class BackgroundReportTests
{
    // A scene of one recording component on the headless backend, two frames in.
    private static (Mahjong.Engine.Backends.Headless.HeadlessBackend Backend, Mahjong.Engine.Backends.GameHost Host, List<string> Log) Started()
    {
        var scene = new SceneTree();
        var log = new List<string>();
        new GameObject("a").AddComponent(new Recorder { Log = log });
        var backend = new Mahjong.Engine.Backends.Headless.HeadlessBackend();
        var host = new Mahjong.Engine.Backends.GameHost(backend, scene);
        host.RunFrames(2);
        return (backend, host, log);
    }

    [Fact]
    public void The_host_reports_going_to_the_background_and_coming_back_once_each()
    {
        var (backend, host, log) = Started();
        backend.InBackground = true;
        host.RunFrames(3);
        backend.InBackground = false;
        host.RunFrames(3);
        Assert.Equal(new[] { "r:pause=True", "r:pause=False" }, log.Where(l => l.Contains("pause")));
    }

    [Fact]
    public void Closing_the_window_goes_to_the_background_before_the_scene_is_destroyed()
    {
        var (backend, host, log) = Started();
        backend.ShouldClose = true;
        host.Run();
        Assert.Equal(new[] { "r:pause=True", "r:destroy" }, log.Where(l => l.Contains("pause") || l.Contains("destroy")));
    }
}
