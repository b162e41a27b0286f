using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;

namespace Mahjong.Game.Screens;

/// <summary>Makes a widget from its template "Prefabs/&lt;name&gt;", registering the template on first use.</summary>
public static class ItemTemplate
{
    public static T? Create<T>(string name, Func<GameObject?, GameObject> build, GameObject parent) where T : Component
    {
        if (!Resources.HasPrefab(name)) Resources.RegisterPrefab(name, build);
        var instance = Resources.Instantiate("Prefabs/" + name, parent);
        if (instance is null) return null;
        instance.Transform.LocalPosition = Vector2.Zero;
        instance.Transform.LocalScale = Vector2.One;
        return instance.GetComponent<T>();
    }
}
