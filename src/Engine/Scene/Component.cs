using System.Collections;
using Mahjong.Engine.Routines;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Scene;

/// <summary>
/// Behaviour attached to a game object. Override the hooks that are needed; the scene calls only those a
/// class overrides.
/// </summary>
public abstract class Component : SceneObject
{
    private GameObject? gameObject;
    private bool enabled = true;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public RectTransform Transform => GameObject.Transform;
    public string Name => gameObject?.Name ?? GetType().Name;
    internal bool Started { get; set; }
    internal bool Awoken { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            gameObject?.Scene.TreeChanged();
            if (gameObject is null || !gameObject.ActiveInHierarchy || IsDestroyed) return;
            if (value) InvokeEnable();
            else InvokeDisable();
        }
    }

    /// <summary>Enabled and on an active object: the state in which hooks run.</summary>
    public bool IsActiveAndEnabled => enabled && gameObject is not null && gameObject.ActiveInHierarchy && !IsDestroyed;

    /// <summary>The frame hooks this class overrides, looked up once when attached.</summary>
    internal HookTable.Hooks Hooks { get; private set; }

    internal void Attach(GameObject go)
    {
        gameObject = go;
        Hooks = HookTable.For(GetType());
    }

    /// <summary>Runs once, at once when the component is added.</summary>
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    /// <summary>Runs once before the first frame in which the component is active.</summary>
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnDestroy() { }

    internal void InvokeAwake()
    {
        Awoken = true;
        Awake();
    }

    internal void InvokeEnable() => OnEnable();

    internal void InvokeDisable()
    {
        GameObject.Scene.Routines.StopOwnedBy(this);
        OnDisable();
    }

    internal void InvokeDisableForDestroy() => OnDisable();
    internal void InvokeStart() { Started = true; Start(); }
    internal void InvokeUpdate() => Update();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void InvokeDestroy() => OnDestroy();

    /// <summary>Starts a routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartCoroutine(IEnumerator routine) => GameObject.Scene.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => GameObject.Scene.Routines.StopOwnedBy(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();
}
