namespace Mahjong.Engine.Scene;

/// <summary>
/// Base of everything that lives in the scene. Once destroyed, an object compares equal to null, so a kept
/// reference to a closed pop-up reads as "no pop-up".
/// </summary>
public abstract class SceneObject
{
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the object exists and has not been destroyed.</summary>
    public static bool IsAlive(SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool operator ==(SceneObject? a, SceneObject? b)
    {
        bool aAlive = IsAlive(a), bAlive = IsAlive(b);
        if (!aAlive || !bAlive) return aAlive == bAlive;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);

    public static implicit operator bool(SceneObject? obj) => IsAlive(obj);

    public override bool Equals(object? obj) => obj is SceneObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Destroys a game object (with its subtree) or a component at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        switch (obj)
        {
            case GameObject go when IsAlive(go): go.Scene.MarkForDestroy(go); break;
            case Component c when IsAlive(c): c.GameObject.Scene.MarkForDestroy(c); break;
        }
    }
}
