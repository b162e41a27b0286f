using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.Game.UI;

/// <summary>
/// Where an arrow takes the keyboard's frame. In a scrolling grid it goes cell by cell by index, scrolling
/// the grid so that the cell is in view; elsewhere, and out of a grid at its edges, it goes to the nearest
/// control that way on screen, keeping to the same row or column where it can.
/// </summary>
public static class ArrowMove
{
    // Straying sideways costs more than going further, so the control straight on wins.
    private const float SidewaysCost = 3;

    /// <summary>A place the frame can stand: a control, and when it is a grid's cell, that grid and index.</summary>
    public readonly record struct Stop(GameObject Control, RecyclingGridList? Grid = null, int Index = -1);

    /// <summary>
    /// Where the first arrow puts the frame: the first grid cell in view, else the button nearest the middle
    /// of the dialog, which is where its main buttons stand (the corners hold close and back).
    /// </summary>
    public static Stop? First(UIDialog top)
    {
        foreach (var grid in KeyboardControls.ShownGrids(top))
            foreach (int index in grid.ShownIndices.Order())
                if (grid.GetShownCell(index) is { } cell && KeyboardControls.InView(cell)) return new Stop(cell, grid, index);
        var middle = KeyboardControls.Middle(top.GameObject);
        var button = KeyboardControls.Buttons(top).MinBy(b => Vector2.Distance(KeyboardControls.Middle(b), middle));
        return button is null ? null : new Stop(button);
    }

    /// <summary>The stop an arrow (way: x right, y up) leads to from a stop; null where nothing lies that way.</summary>
    public static Stop? Next(UIDialog top, Stop from, Vector2 way)
    {
        if (from.Grid is { } grid && InGrid(grid, from.Index, way) is int index)
        {
            grid.ScrollIntoView(index);
            return grid.GetShownCell(index) is { } cell ? new Stop(cell, grid, index) : null;
        }
        return Nearest(top, from, way);
    }

    private static int? InGrid(RecyclingGridList grid, int index, Vector2 way)
    {
        int perRow = grid.ItemsPerRow, count = grid.ItemCount, column = index % perRow;
        if (way.X > 0) return column < perRow - 1 && index + 1 < count ? index + 1 : null;
        if (way.X < 0) return column > 0 ? index - 1 : null;
        if (way.Y > 0) return index - perRow >= 0 ? index - perRow : null;
        if (index + perRow < count) return index + perRow;
        // Down from above a short last row ends on its last item.
        return index / perRow < grid.RowCount - 1 ? count - 1 : null;
    }

    // Leaving a grid goes to the controls outside it: its other cells are reached by index.
    private static Stop? Nearest(UIDialog top, Stop from, Vector2 way)
    {
        var start = KeyboardControls.Middle(from.Control);
        GameObject? best = null;
        float bestCost = float.MaxValue;
        foreach (var control in KeyboardControls.All(top))
        {
            if (ReferenceEquals(control, from.Control) || (from.Grid is not null && ReferenceEquals(control.Parent, from.Grid.GameObject))) continue;
            var step = KeyboardControls.Middle(control) - start;
            float ahead = Vector2.Dot(step, way);
            if (ahead < 1) continue;
            float cost = ahead + SidewaysCost * MathF.Abs(step.X * way.Y - step.Y * way.X);
            if (cost >= bestCost) continue;
            bestCost = cost;
            best = control;
        }
        if (best is null) return null;
        var grid = best.Parent?.GetComponent<RecyclingGridList>();
        return new Stop(best, grid, grid is null ? -1 : KeyboardControls.IndexOf(grid, best));
    }
}
