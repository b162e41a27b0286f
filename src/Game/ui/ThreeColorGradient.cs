using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.Game.UI;

/// <summary>
/// Colours every glyph of the text on its object with a vertical gradient: top colour to centre colour on the
/// upper half, centre to bottom on the lower half. The colours it writes are 8-bit, as on the device. The
/// text's own Color is a tint the engine applies after every mesh effect, so a gradient title keeps white.
/// </summary>
public sealed class ThreeColorGradient : Component, IMeshModifier
{
    /// <summary>An 8-bit colour, the precision of a vertex colour.</summary>
    public readonly record struct Color32(byte R, byte G, byte B, byte A);

    public Color colorTop = new(1, 1, 1, 1);
    public Color colorCenter = new(0.5f, 0.5f, 0.5f, 1);
    public Color colorBottom = new(0, 0, 0, 1);
    /// <summary>Tints the glyphs' own vertex colours instead of replacing them.</summary>
    public bool MultiplyTextColor;

    private readonly List<UIVertex> stream = new();

    public void ModifyMesh(List<UIVertex> triangles)
    {
        if (!IsActiveAndEnabled) return;
        ModifyVertices(triangles);
    }

    /// <summary>Channel by channel (a × b) >> 8: multiplying by 255 lowers a value by up to one step.</summary>
    public static Color32 Multiply(Color32 a, Color32 b) => new(
        (byte)((a.R * b.R) >> 8), (byte)((a.G * b.G) >> 8), (byte)((a.B * b.B) >> 8), (byte)((a.A * b.A) >> 8));

    /// <summary>round(clamp(x, 0, 1) × 255) per channel, halves to even.</summary>
    public static Color32 ToColor32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float x) => (byte)MathF.Round(Math.Clamp(x, 0f, 1f) * 255f, MidpointRounding.ToEven);

    private static Color FromColor32(Color32 c) => Color.FromBytes(c.R, c.G, c.B, c.A);

    /// <summary>Each glyph quad (six vertices) becomes two quads, twelve vertices, four triangles.</summary>
    private void ModifyVertices(List<UIVertex> mesh)
    {
        stream.Clear();
        stream.AddRange(mesh);
        mesh.Clear();
        int i = 0;
        for (; i + 6 <= stream.Count; i += 6)
        {
            var (tl, tr, br, bl) = Corners(i);
            var topLeft = MultiplyColor(tl, colorTop);
            var topRight = MultiplyColor(tr, colorTop);
            var bottomLeft = MultiplyColor(bl, colorBottom);
            var bottomRight = MultiplyColor(br, colorBottom);
            // The middle line comes from the glyph's corners as they came in, not the recoloured ones.
            var leftMiddle = CalcCenterVertex(tl, bl);
            var rightMiddle = CalcCenterVertex(tr, br);
            mesh.Add(topLeft); mesh.Add(topRight); mesh.Add(rightMiddle);
            mesh.Add(rightMiddle); mesh.Add(leftMiddle); mesh.Add(topLeft);
            mesh.Add(leftMiddle); mesh.Add(rightMiddle); mesh.Add(bottomRight);
            mesh.Add(bottomRight); mesh.Add(bottomLeft); mesh.Add(leftMiddle);
        }
        // Not a glyph quad: left as it came.
        for (; i < stream.Count; i++) mesh.Add(stream[i]);
    }

    /// <summary>
    /// The corners of the six-vertex quad at i, found by position: the engine's quads come bottom-left first,
    /// so the order of the vertices does not name the corners.
    /// </summary>
    private (UIVertex Tl, UIVertex Tr, UIVertex Br, UIVertex Bl) Corners(int i)
    {
        int tl = i, tr = i, br = i, bl = i;
        for (int j = i + 1; j < i + 6; j++)
        {
            KeepFurthest(ref tl, j, -1, 1);
            KeepFurthest(ref tr, j, 1, 1);
            KeepFurthest(ref br, j, 1, -1);
            KeepFurthest(ref bl, j, -1, -1);
        }
        return (stream[tl], stream[tr], stream[br], stream[bl]);
    }

    /// <summary>Keeps whichever of the two vertices lies further towards the corner (x, y).</summary>
    private void KeepFurthest(ref int best, int candidate, float x, float y)
    {
        Vector2 p = stream[candidate].Position, q = stream[best].Position;
        if (x * p.X + y * p.Y > x * q.X + y * q.Y) best = candidate;
    }

    private UIVertex MultiplyColor(UIVertex vertex, Color color)
    {
        var c = ToColor32(color);
        vertex.Color = FromColor32(MultiplyTextColor ? Multiply(ToColor32(vertex.Color), c) : c);
        return vertex;
    }

    private UIVertex CalcCenterVertex(UIVertex top, UIVertex bottom)
    {
        var center = ToColor32(colorCenter);
        if (MultiplyTextColor)
        {
            Color32 t = ToColor32(top.Color), b = ToColor32(bottom.Color);
            var mixed = new Color(Half(t.R, b.R), Half(t.G, b.G), Half(t.B, b.B), Half(t.A, b.A));
            center = Multiply(ToColor32(mixed), center);
        }
        return new UIVertex((top.Position + bottom.Position) * 0.5f, (top.Uv + bottom.Uv) * 0.5f, FromColor32(center));
    }

    private static float Half(byte top, byte bottom)
    {
        float t = top / 255f, b = bottom / 255f;
        return t + (b - t) * 0.5f;
    }
}
