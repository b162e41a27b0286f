using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.Game.UI;

/// <summary>
/// What the keys can reach on a dialog: its buttons, and the cells of its scrolling grids that are in view.
/// A grid's cell counts as one control whatever buttons it holds, so that the grid is walked cell by cell.
/// </summary>
public static class KeyboardControls
{
    /// <summary>The buttons in reading order, for Tab; the cells of grids are the arrows' alone.</summary>
    public static List<GameObject> Buttons(UIDialog top) =>
        Clickables(top.GameObject)
            .Where(button => GridCellOf(button) is null)
            .OrderByDescending(button => MathF.Round(button.Transform.Position.Y))
            .ThenBy(button => button.Transform.Position.X)
            .ToList();

    /// <summary>Every control the arrows can go to: the buttons and the grid cells in view.</summary>
    public static List<GameObject> All(UIDialog top)
    {
        var controls = Buttons(top);
        foreach (var grid in ShownGrids(top))
            foreach (int index in grid.ShownIndices.Order())
                if (grid.GetShownCell(index) is { } cell && cell.ActiveInHierarchy && InView(cell)) controls.Add(cell);
        return controls;
    }

    /// <summary>The scrolling grids of the dialog that are shown now.</summary>
    public static IEnumerable<RecyclingGridList> ShownGrids(UIDialog top) =>
        top.GameObject.GetComponentsInChildren<RecyclingGridList>().Where(grid => grid.GameObject.ActiveInHierarchy);

    /// <summary>The index a grid shows on a cell; -1 when the cell shows none.</summary>
    public static int IndexOf(RecyclingGridList grid, GameObject cell) =>
        grid.ShownIndices.Where(index => ReferenceEquals(grid.GetShownCell(index), cell)).DefaultIfEmpty(-1).First();

    /// <summary>True when the control's middle is inside every mask over it, so the player sees it.</summary>
    public static bool InView(GameObject control)
    {
        var middle = Middle(control);
        for (var up = control.Parent; up is not null; up = up.Parent)
            if (up.GetComponent<RectMask>() is { Enabled: true } && !CanvasWalker.WorldBounds(up.Transform.Rect, up.Transform.LocalToWorld).Contains(middle))
                return false;
        return true;
    }

    public static Vector2 Middle(GameObject control)
    {
        var bounds = CanvasWalker.WorldBounds(control.Transform.Rect, control.Transform.LocalToWorld);
        return new Vector2(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2);
    }

    /// <summary>
    /// Clicks the control as the pointer would: the control itself, or the first button shown in it, or with
    /// a name the button of that name in it (none when it has none).
    /// </summary>
    public static void Press(GameObject control, string? name = null)
    {
        var button = Clickables(control).FirstOrDefault(b => name is null || b.Name == name);
        ((IPointerClickHandler?)button?.GetComponent<Pressable>())?.OnPointerClick(new PointerEventData { Position = Middle(button!) });
    }

    private static IEnumerable<GameObject> Clickables(GameObject root) =>
        root.GetComponentsInChildren<Pressable>()
            .Where(b => b is IPointerClickHandler && b.IsInteractable() && b.GameObject.ActiveInHierarchy && InView(b.GameObject))
            .Select(b => b.GameObject);

    private static GameObject? GridCellOf(GameObject control)
    {
        for (var go = control; go.Parent is not null; go = go.Parent)
            if (go.Parent.GetComponent<RecyclingGridList>() is not null) return go;
        return null;
    }
}
