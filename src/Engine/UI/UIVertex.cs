using System.Numerics;

namespace Mahjong.Engine.UI;

/// <summary>One vertex of a graphic's mesh: position in the graphic's own units, texture coordinate, colour.</summary>
public struct UIVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color Color;

    public UIVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}

/// <summary>Changes a graphic's mesh after it is built (gradients and similar effects).</summary>
public interface IMeshModifier
{
    void ModifyMesh(List<UIVertex> triangles);
}
