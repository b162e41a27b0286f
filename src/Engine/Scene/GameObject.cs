using Mahjong.Engine.UI;

namespace Mahjong.Engine.Scene;

/// <summary>A node of the scene tree: a name, an active flag, a transform, components and ordered children.</summary>
public sealed class GameObject : SceneObject
{
    internal readonly List<Component> components = new();
    internal readonly List<GameObject> children = new();
    private bool activeSelf = true;

    public GameObject(string name = "GameObject", GameObject? parent = null) : this(name, parent, Scene.Current)
    {
    }

    public GameObject(string name, GameObject? parent, Scene scene)
    {
        Name = name;
        Scene = parent?.Scene ?? scene;
        Transform = new RectTransform(this);
        if (parent is not null) SetParent(parent);
        else Scene.AddRoot(this);
    }

    public string Name { get; set; }
    public Scene Scene { get; }
    public RectTransform Transform { get; }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>Survives scene loads; the game has one scene, so this is only a marker.</summary>
    public bool DontDestroyOnLoad { get; set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && (Parent is null || Parent.ActiveInHierarchy);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        Scene.TreeChanged();
        if (wasActive != ActiveInHierarchy) NotifyActiveChanged(!wasActive);
    }

    private void NotifyActiveChanged(bool nowActive)
    {
        foreach (var c in components.ToArray())
        {
            if (!c.Enabled || c.IsDestroyed) continue;
            if (nowActive) c.InvokeEnable();
            else c.InvokeDisable();
        }
        foreach (var child in children.ToArray())
            if (child.activeSelf) child.NotifyActiveChanged(nowActive);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed '{Name}'.");
        component.Attach(this);
        components.Add(component);
        Scene.TreeChanged();
        component.InvokeAwake();
        Scene.QueueStart(component);
        if (ActiveInHierarchy && component.Enabled && !component.IsDestroyed) component.InvokeEnable();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T RequireComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponentInParent<T>() where T : class
    {
        for (var go = this; go is not null; go = go.Parent)
        {
            var found = go.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectComponents(result, includeInactive);
        return result;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    internal void CollectComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        if (IsDestroyed || (!includeInactive && !activeSelf)) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in children) child.CollectComponents(into, includeInactive);
    }

    /// <summary>Re-parents the object, keeping its local layout values; it becomes the last sibling.</summary>
    public void SetParent(GameObject? parent)
    {
        if (parent == this) throw new InvalidOperationException("An object cannot be its own parent.");
        for (var p = parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("An object cannot move under its own child.");
        bool wasActive = ActiveInHierarchy;
        if (Parent is not null) Parent.children.Remove(this);
        else Scene.RemoveRoot(this);
        Parent = parent;
        if (parent is not null) parent.children.Add(this);
        else Scene.AddRoot(this);
        Scene.TreeChanged();
        if (wasActive != ActiveInHierarchy) NotifyActiveChanged(!wasActive);
    }

    private List<GameObject> Siblings => Parent is not null ? Parent.children : Scene.roots;

    public int GetSiblingIndex() => Siblings.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Siblings;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Scene.TreeChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Title").</summary>
    public GameObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            foreach (var child in current.children)
                if (!child.IsDestroyed && child.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        Scene.TreeChanged();
    }

    internal IEnumerable<Component> ComponentsSnapshot() => components.ToArray();

    internal void DetachFromParent()
    {
        if (Parent is not null) Parent.children.Remove(this);
        else Scene.RemoveRoot(this);
        Scene.TreeChanged();
    }

    public override string ToString() => Name;
}
