using Mahjong.Engine.Scene;
using Mahjong.Game.UI;

namespace Mahjong.Tools.Autoplay;

/// <summary>Finds the tappable buttons of a screen or pop-up by the names of their objects.</summary>
public static class Buttons
{
    public static GameObject? Named(GameObject root, string name) =>
        All(root).FirstOrDefault(go => go.Name.Contains(name, StringComparison.OrdinalIgnoreCase));

    public static IEnumerable<GameObject> All(GameObject root) =>
        root.GetComponentsInChildren<UIButton>().Select(b => b.GameObject).Where(go => go.ActiveInHierarchy);
}
