using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;

namespace Mahjong.Game.UI;

/// <summary>Registers a dialog's template under "Prefabs/&lt;class name&gt;": a full-screen object carrying the dialog.</summary>
public static class DialogTemplates
{
    private static readonly List<string> registered = new();

    /// <summary>The names of the templates registered so far, in the order they were registered.</summary>
    public static IReadOnlyList<string> Names => registered;

    public static void Register<T>(Action<T>? layout = null) where T : UIDialog, new()
    {
        string name = typeof(T).Name;
        if (!registered.Contains(name)) registered.Add(name);
        Resources.RegisterPrefab(name, parent =>
        {
            var go = new GameObject(name, parent);
            go.Transform.Stretch();
            var dialog = go.AddComponent<T>();
            layout?.Invoke(dialog);
            return go;
        });
    }

    /// <summary>Builds a dialog that lives in the scene from the start (screens and resident pop-ups).</summary>
    public static T Place<T>(GameObject canvas, Action<T>? layout = null) where T : UIDialog, new()
    {
        var go = new GameObject(typeof(T).Name, canvas);
        go.Transform.Stretch();
        var dialog = go.AddComponent<T>();
        layout?.Invoke(dialog);
        return dialog;
    }
}
