using Mahjong.Engine.Scene;
using Mahjong.Engine.Tweens;
using SceneTree = Mahjong.Engine.Scene.Scene;

namespace Mahjong.EngineTests.Frames;

public class DestroyTests
{
    [Fact]
    public void Destroyed_objects_compare_equal_to_nothing_from_the_end_of_the_frame()
    {
        var scene = new SceneTree();
        var log = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent);
        var recorder = child.AddComponent(new Recorder { Log = log });
        GameObject? kept = parent;

        SceneObject.Destroy(parent);
        Assert.True(kept != null);
        scene.Tick(0.016f);

        Assert.True(kept == null);
        Assert.True(child == null);
        Assert.True(recorder == null);
        Assert.False(SceneObject.IsAlive(kept));
        Assert.Contains("r:destroy", log);
        Assert.DoesNotContain(parent, scene.Roots);
    }

    [Fact]
    public void Destroyed_objects_are_not_found_and_their_tweens_stop()
    {
        var scene = new SceneTree();
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        var tween = go.Transform.TweenScale(2f, 1f);
        SceneObject.Destroy(go);
        scene.Tick(0.5f);
        Assert.Empty(scene.FindObjectsOfType<Recorder>());
        Assert.False(tween.IsActive);
        Assert.Equal(0, scene.Tweens.Count);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        var scene = new SceneTree();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        SceneObject.Destroy(r);
        scene.Tick(0.016f);
        Assert.True(go != null);
        Assert.Null(go.GetComponent<Recorder>());
    }

    [Fact]
    public void Inactive_parent_hides_children_from_find_and_hooks()
    {
        var scene = new SceneTree();
        var log = new List<string>();
        var parent = new GameObject("p");
        new GameObject("c", parent).AddComponent(new Recorder { Log = log });
        parent.SetActive(false);
        Assert.Equal(new[] { "r:awake", "r:enable", "r:disable" }, log);
        scene.Tick(0.016f);
        Assert.Empty(scene.FindObjectsOfType<Recorder>());
        Assert.DoesNotContain("r:update", log);
        parent.SetActive(true);
        scene.Tick(0.016f);
        Assert.Contains("r:update", log);
    }
}
