using Mahjong.Engine.Content;
using SkiaSharp;

namespace Mahjong.Game.Art;

/// <summary>One themed set of tile faces on a shared body; faces paint in face units (80 × 116).</summary>
public sealed class TileSet
{
    private readonly IReadOnlyList<Action<SKCanvas>> faces;

    public TileSet(string name, TileStyle style, IReadOnlyList<Action<SKCanvas>> faces)
    {
        Name = name;
        Style = style;
        this.faces = faces;
    }

    public string Name { get; }
    public TileStyle Style { get; }
    public int Count => faces.Count;

    public void PaintTile(SKCanvas canvas, int face)
    {
        TileBody.Paint(canvas, Style);
        PaintFace(canvas, face);
    }

    public void PaintFace(SKCanvas canvas, int face)
    {
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(TileBody.Face, TileBody.Corner), antialias: true);
        faces[face](canvas);
        canvas.Restore();
    }

    public PixelImage Render(int face, float pixelsPerUnit) =>
        Raster.Draw(TileBody.Width, TileBody.Height, pixelsPerUnit, canvas => PaintTile(canvas, face));
}
