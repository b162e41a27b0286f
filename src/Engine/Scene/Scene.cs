using Mahjong.Engine.Platform;
using Mahjong.Engine.Routines;
using Mahjong.Engine.Tweens;

namespace Mahjong.Engine.Scene;

/// <summary>
/// The scene tree and its frame loop. One frame runs: start hooks, fixed steps from the accumulator,
/// per-frame hooks, routines, tweens, end-of-frame waits, then pending destroys. Input is read by the host
/// before <see cref="Tick"/> and drawing happens after it.
/// </summary>
public sealed class Scene
{
    /// <summary>At most this many fixed steps run in one frame, so a stall does not spiral.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    private static Scene? current;
    internal readonly List<GameObject> roots = new();
    private readonly List<SceneObject> pendingDestroy = new();
    private readonly Dictionary<HookTable.Hooks, (int Version, List<Component> Items)> hooked = new();
    private readonly List<Component> pendingStart = new();
    private bool collecting;
    /// <summary>Bumped by every change that can alter which components run (activity, parents, order,
    /// components added, enabled or destroyed): a still tree keeps its hook lists and pending starts.</summary>
    private int treeVersion, startsCheckedVersion = -1;
    private double fixedAccumulator;

    public Scene()
    {
        current = this;
        GameTime.Reset();
    }

    /// <summary>The running scene; new game objects without a parent join it.</summary>
    public static Scene Current => current ??= new Scene();

    public IReadOnlyList<GameObject> Roots => roots;
    public RoutineRunner Routines { get; } = new();
    public TweenRunner Tweens { get; } = new();

    internal void AddRoot(GameObject go) { roots.Add(go); TreeChanged(); }
    internal void RemoveRoot(GameObject go) { roots.Remove(go); TreeChanged(); }
    internal void TreeChanged() => treeVersion++;

    /// <summary>Runs one frame of dt seconds.</summary>
    public void Tick(float dt)
    {
        if (dt < 0) dt = 0;
        GameTime.DeltaTime = dt;
        GameTime.Time += dt;
        GameTime.FrameCount++;

        MainThread.RunPending();
        RunStarts();
        RunFixedSteps(dt);
        ForEachHooked(HookTable.Hooks.Update, static c => c.InvokeUpdate());
        Routines.RunFrame(GameTime.Time);
        Tweens.Update(dt);
        Routines.RunEndOfFrame();
        FlushDestroyed();
    }

    private void RunFixedSteps(float dt)
    {
        fixedAccumulator += dt;
        int steps = 0;
        while (fixedAccumulator >= GameTime.FixedDeltaTime - 1e-9 && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= GameTime.FixedDeltaTime;
            steps++;
            ForEachHooked(HookTable.Hooks.FixedUpdate, static c => c.InvokeFixedUpdate());
            Routines.RunFixedStep();
        }
        if (steps == MaxFixedStepsPerFrame && fixedAccumulator > GameTime.FixedDeltaTime) fixedAccumulator = 0;
    }

    internal void QueueStart(Component c) => pendingStart.Add(c);

    private void RunStarts()
    {
        // Components waiting on an inactive object are many (hidden pop-ups); they can only become startable
        // when the tree changes.
        if (startsCheckedVersion == treeVersion) return;
        // Components added by a Start hook start in the same pass, before any Update sees them.
        int i = 0;
        while (i < pendingStart.Count)
        {
            var c = pendingStart[i];
            if (c.IsDestroyed || c.Started) { pendingStart.RemoveAt(i); continue; }
            if (!c.IsActiveAndEnabled) { i++; continue; }
            pendingStart.RemoveAt(i);
            c.InvokeStart();
            i = 0;
        }
        startsCheckedVersion = treeVersion;
    }

    /// <summary>Calls the hook on every active, enabled component that overrides it, in tree order.</summary>
    private void ForEachHooked(HookTable.Hooks hook, Action<Component> call)
    {
        // Hooks may add or destroy objects, so they run over a snapshot: the list collected when the tree last
        // changed, or a new one when a hook itself walks the tree again.
        List<Component> list;
        if (collecting)
        {
            list = new List<Component>();
            foreach (var root in roots) CollectHooked(root, hook, list);
        }
        else list = Hooked(hook);
        bool outer = !collecting;
        collecting = true;
        try
        {
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.IsActiveAndEnabled && c.Started) call(c);
            }
        }
        finally
        {
            if (outer) collecting = false;
        }
    }

    private List<Component> Hooked(HookTable.Hooks hook)
    {
        if (hooked.TryGetValue(hook, out var kept) && kept.Version == treeVersion) return kept.Items;
        var list = kept.Items ?? new List<Component>();
        list.Clear();
        foreach (var root in roots) CollectHooked(root, hook, list);
        hooked[hook] = (treeVersion, list);
        return list;
    }

    private static void CollectHooked(GameObject go, HookTable.Hooks hook, List<Component> into)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Enabled && !c.IsDestroyed && (c.Hooks & hook) != 0) into.Add(c);
        }
        var children = go.children;
        for (int i = 0; i < children.Count; i++) CollectHooked(children[i], hook, into);
    }

    /// <summary>Tells every component that the app went to the background (true) or came back (false).</summary>
    public void SetApplicationPaused(bool paused)
    {
        ForEachHooked(HookTable.Hooks.Pause, c => c.InvokeApplicationPause(paused));
    }

    /// <summary>Active components of type T anywhere in the scene, in tree order.</summary>
    public List<T> FindObjectsOfType<T>() where T : class
    {
        var result = new List<T>();
        foreach (var root in roots.ToArray())
            if (root.ActiveSelf) root.CollectComponents(result, includeInactive: false);
        return result;
    }

    internal void MarkForDestroy(SceneObject obj)
    {
        if (!pendingDestroy.Contains(obj)) pendingDestroy.Add(obj);
    }

    /// <summary>Destroys everything marked so far; the frame loop calls this at the end of each frame.</summary>
    public void FlushDestroyed()
    {
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var obj in batch)
            {
                if (obj.IsDestroyed) continue;
                if (obj is GameObject go) DestroyNow(go, detach: true);
                else if (obj is Component c) DestroyComponentNow(c);
            }
        }
    }

    private void DestroyNow(GameObject go, bool detach)
    {
        foreach (var child in go.children.ToArray()) DestroyNow(child, detach: false);
        foreach (var c in go.ComponentsSnapshot()) DestroyComponentNow(c);
        go.IsDestroyed = true;
        TreeChanged();
        Tweens.KillTargetsOf(go);
        if (detach) go.DetachFromParent();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        Routines.StopOwnedBy(c);
        if (c.IsActiveAndEnabled && c.Started) c.InvokeDisableForDestroy();
        c.IsDestroyed = true;
        TreeChanged();
        c.InvokeDestroy();
        c.GameObject.RemoveComponent(c);
    }

    /// <summary>Destroys every object, as when the app quits.</summary>
    public void DestroyAll()
    {
        foreach (var root in roots.ToArray()) MarkForDestroy(root);
        FlushDestroyed();
    }
}
