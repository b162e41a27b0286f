using SkiaSharp;

namespace Mahjong.Game.Art;

/// <summary>Garden blossoms: six petal shapes times six petal counts, on leaves, shaded petal by petal.</summary>
public static class GardenFaces
{
    private static readonly int[] PetalCounts = [5, 4, 6, 8, 3, 12];

    private static readonly SKColor[] Colours =
    [
        Tint.Hex(0xE84A7F), Tint.Hex(0xF9A825), Tint.Hex(0x7E57C2), Tint.Hex(0xFF7043), Tint.Hex(0x42A5F5), Tint.Hex(0xEC407A),
        Tint.Hex(0xAB47BC), Tint.Hex(0xFFCA28), Tint.Hex(0xE53935), Tint.Hex(0x26A69A), Tint.Hex(0xFF8A65), Tint.Hex(0x5C6BC0),
    ];

    public static IReadOnlyList<Action<SKCanvas>> Create()
    {
        var faces = new List<Action<SKCanvas>>();
        for (int round = 0; round < 6; round++)
            for (int shape = 0; shape < 6; shape++)
            {
                int petals = PetalCounts[(shape + round) % 6];
                var colour = Colours[(shape * 5 + round * 7) % Colours.Length];
                int form = shape;
                faces.Add(c =>
                {
                    Leaves(c, form);
                    MotifFaces.Place(c, canvas => Bloom(canvas, form, petals, colour), 40, 54, 66);
                });
            }
        return faces;
    }

    private static void Leaves(SKCanvas c, int form)
    {
        var green = Tint.Hex(0x4CAF50);
        using var stem = Brush.Line(Tint.Hex(0x558B2F), 3);
        c.DrawLine(40, 70, 40, 108, stem);
        foreach (float side in new[] { -1f, 1f })
        {
            c.Save();
            c.Translate(40, 96 - (form % 2) * 6);
            c.RotateDegrees(side * (form % 2 == 0 ? 40 : 58) - 90);
            using var leaf = new SKPath();
            leaf.MoveTo(0, 0); leaf.CubicTo(8, -6, 20, -6, 28 * 1.0f, 0); leaf.CubicTo(20, 6, 8, 6, 0, 0);
            c.Scale(1, side);
            using (var fill = Brush.Vertical(-6, 6, Tint.Lighten(green, 0.25f), Tint.Darken(green, 0.25f))) c.DrawPath(leaf, fill);
            using (var vein = Brush.Line(Tint.Darken(green, 0.4f), 0.9f)) c.DrawLine(2, 0, 24, 0, vein);
            c.Restore();
        }
    }

    /// <summary>One petal pointing up from the centre, length 46.</summary>
    private static SKPath Petal(int form, int petals)
    {
        float w = MathF.Min(24, 46 * MathF.Tan(MathF.PI / petals) * 0.85f);
        var p = new SKPath();
        switch (form)
        {
            case 0: // round
                p.MoveTo(0, -4); p.CubicTo(-w * 1.3f, -14, -w * 1.1f, -48, 0, -48); p.CubicTo(w * 1.1f, -48, w * 1.3f, -14, 0, -4);
                break;
            case 1: // pointed
                p.MoveTo(0, -2); p.CubicTo(-w, -16, -w * 0.7f, -34, 0, -50); p.CubicTo(w * 0.7f, -34, w, -16, 0, -2);
                break;
            case 2: // notched, like a cherry blossom
                p.MoveTo(0, -4); p.CubicTo(-w * 1.3f, -16, -w * 1.1f, -48, -w * 0.35f, -48); p.LineTo(0, -40);
                p.LineTo(w * 0.35f, -48); p.CubicTo(w * 1.1f, -48, w * 1.3f, -16, 0, -4);
                break;
            case 3: // slender, like a daisy
                p.MoveTo(0, -6); p.CubicTo(-w * 0.45f, -14, -w * 0.45f, -46, 0, -50); p.CubicTo(w * 0.45f, -46, w * 0.45f, -14, 0, -6);
                break;
            case 4: // broad spade
                p.MoveTo(0, -4); p.CubicTo(-w * 1.6f, -20, -w * 0.6f, -40, 0, -50); p.CubicTo(w * 0.6f, -40, w * 1.6f, -20, 0, -4);
                break;
            default: // frilled tip
                p.MoveTo(0, -4); p.CubicTo(-w * 1.2f, -16, -w * 1.2f, -40, -w * 0.6f, -46);
                p.QuadTo(-w * 0.3f, -42, 0, -50); p.QuadTo(w * 0.3f, -42, w * 0.6f, -46);
                p.CubicTo(w * 1.2f, -40, w * 1.2f, -16, 0, -4);
                break;
        }
        p.Close();
        return p;
    }

    private static void Bloom(SKCanvas c, int form, int petals, SKColor colour)
    {
        using var petal = Petal(form, petals);
        bool layered = petals <= 4 || form == 4;
        // A back ring of darker petals, offset half a step, gives depth.
        if (layered) Ring(c, petal, petals, Tint.Darken(colour, 0.2f), 0.78f, MathF.PI / petals);
        Ring(c, petal, petals, colour, layered ? 0.92f : 1f, 0);
        float core = petals >= 8 ? 14 : 10;
        using (var centre = Brush.Ball(0, 0, core, Tint.Hex(0xFFC107))) c.DrawCircle(0, 0, core, centre);
        using var stamen = Brush.Solid(Tint.Hex(0xA0522D));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8 + 0.3f;
            c.DrawCircle(MathF.Cos(a) * core * 0.55f, MathF.Sin(a) * core * 0.55f, 1.4f, stamen);
        }
    }

    private static void Ring(SKCanvas c, SKPath petal, int petals, SKColor colour, float scale, float offset)
    {
        using var shadow = Brush.Glow(new SKColor(60, 20, 40, 60), 2.5f);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 50 * scale,
                [Tint.Darken(colour, 0.25f), colour, Tint.Lighten(colour, 0.55f)], [0.1f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        using var rim = Brush.Line(Tint.Darken(colour, 0.35f), 1.1f);
        using var vein = Brush.Line(Tint.Alpha(Tint.Lighten(colour, 0.7f), 0.7f), 1.1f);
        for (int i = 0; i < petals; i++)
        {
            c.Save();
            c.RotateRadians(offset + i * MathF.Tau / petals);
            c.Scale(scale);
            c.Save(); c.Translate(1.2f, 1.8f); c.DrawPath(petal, shadow); c.Restore();
            c.DrawPath(petal, fill);
            c.DrawPath(petal, rim);
            c.DrawLine(0, -10, 0, -30, vein);
            c.Restore();
        }
    }
}
