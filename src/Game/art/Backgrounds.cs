using SkiaSharp;

namespace Mahjong.Game.Art;

/// <summary>Twelve calm backgrounds in canvas units (720 × 1280): soft light, low contrast, a vignette to hold the board.</summary>
public static class Backgrounds
{
    public const float Width = 720, Height = 1280;
    public const int Count = 12;

    /// <summary>0 jade hall, 1 lantern dusk, 2 calm sea, 3 sakura, 4 bamboo grove, 5 starry night, 6 misty peaks,
    /// 7 golden clouds, 8 autumn maple, 9 snowfall, 10 desert dawn, 11 green felt.</summary>
    public static void Paint(SKCanvas c, int id)
    {
        var random = new Random(1000 + id);
        switch (id)
        {
            case 0: JadeHall(c); break;
            case 1: LanternDusk(c, random); break;
            case 2: CalmSea(c); break;
            case 3: Sakura(c, random); break;
            case 4: BambooGrove(c, random); break;
            case 5: StarryNight(c, random); break;
            case 6: MistyPeaks(c); break;
            case 7: GoldenClouds(c); break;
            case 8: AutumnMaple(c, random); break;
            case 9: Snowfall(c, random); break;
            case 10: DesertDawn(c); break;
            default: GreenFelt(c, random); break;
        }
        Vignette(c);
    }

    private static void Sky(SKCanvas c, params uint[] colours)
    {
        var stops = colours.Select((_, i) => i / (float)(colours.Length - 1)).ToArray();
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
                colours.Select(Tint.Hex).ToArray(), stops, SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, Width, Height, paint);
    }

    private static void Glow(SKCanvas c, float x, float y, float r, SKColor colour)
    {
        using var paint = Brush.Radial(x, y, r, colour, colour.WithAlpha(0));
        c.DrawCircle(x, y, r, paint);
    }

    private static void Vignette(SKCanvas c)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2, Height * 0.46f), Height * 0.78f,
                [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 110)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, Width, Height, paint);
    }

    private static void JadeHall(SKCanvas c)
    {
        Sky(c, 0x0F4A3C, 0x146B52, 0x0B3A2F);
        Glow(c, 360, 560, 620, new SKColor(120, 220, 170, 70));
        // A faint window lattice.
        using var lattice = Brush.Line(new SKColor(200, 255, 220, 22), 3);
        lattice.StrokeCap = SKStrokeCap.Square;
        for (float x = -40; x < Width + 80; x += 80)
            for (float y = -40; y < Height + 80; y += 80)
            {
                c.DrawRect(x + 14, y + 14, 52, 52, lattice);
                c.DrawLine(x + 40, y + 14, x + 40, y - 26, lattice);
                c.DrawLine(x + 14, y + 40, x - 26, y + 40, lattice);
            }
    }

    private static void LanternDusk(SKCanvas c, Random random)
    {
        Sky(c, 0x2B1B4F, 0x6B2F5C, 0xC2584A, 0xF0A05A);
        Hills(c, 1040, 0x3A1E3F, 60);
        Hills(c, 1130, 0x24142C, 90);
        for (int i = 0; i < 14; i++)
        {
            float x = random.NextSingle() * Width, y = 120 + random.NextSingle() * 800, s = 10 + random.NextSingle() * 16;
            Glow(c, x, y, s * 4, new SKColor(255, 170, 80, 60));
            using var body = Brush.Radial(x, y, s, Tint.Hex(0xFFD27A), Tint.Hex(0xE0622E));
            c.DrawOval(new SKRect(x - s * 0.8f, y - s, x + s * 0.8f, y + s), body);
        }
    }

    private static void Hills(SKCanvas c, float baseY, uint colour, float amplitude)
    {
        using var path = new SKPath();
        path.MoveTo(0, Height);
        path.LineTo(0, baseY);
        for (int i = 0; i <= 6; i++)
        {
            float x = i * Width / 6;
            path.QuadTo(x + Width / 12, baseY - amplitude * (i % 2 == 0 ? 1.2f : 0.6f), x + Width / 6, baseY);
        }
        path.LineTo(Width, Height);
        path.Close();
        using var paint = Brush.Solid(Tint.Hex(colour));
        c.DrawPath(path, paint);
    }

    private static void CalmSea(SKCanvas c)
    {
        Sky(c, 0x0B3D5C, 0x13698A, 0x0E4D6B, 0x08324A);
        Glow(c, 360, 300, 520, new SKColor(160, 230, 255, 60));
        using var wave = Brush.Line(new SKColor(190, 240, 255, 26), 3);
        for (int row = 0; row < 26; row++)
        {
            float y = 60 + row * 48;
            using var path = new SKPath();
            path.MoveTo(-20, y);
            for (int i = 0; i < 10; i++) path.QuadTo(i * 80 + 20, y - 14, i * 80 + 60, y);
            c.DrawPath(path, wave);
        }
    }

    private static void Sakura(SKCanvas c, Random random)
    {
        Sky(c, 0xF4C9D6, 0xE89AB3, 0xB85C82);
        Glow(c, 560, 200, 500, new SKColor(255, 255, 255, 90));
        // A blossoming branch reaching in from the top left corner.
        using var bark = Brush.Line(new SKColor(96, 46, 64, 120), 16);
        using var twig = Brush.Line(new SKColor(96, 46, 64, 110), 7);
        using var path = new SKPath();
        path.MoveTo(-30, 120); path.CubicTo(120, 110, 220, 190, 400, 160);
        c.DrawPath(path, bark);
        using var twigs = new SKPath();
        twigs.MoveTo(170, 150); twigs.QuadTo(220, 90, 260, 70);
        twigs.MoveTo(300, 172); twigs.QuadTo(350, 220, 380, 250);
        twigs.MoveTo(400, 160); twigs.LineTo(470, 150);
        c.DrawPath(twigs, twig);
        foreach (var (x, y, r) in new[] { (80f, 112f, 16f), (150f, 132f, 13f), (262f, 70f, 15f), (230f, 168f, 12f), (380f, 250f, 14f),
                                          (330f, 160f, 12f), (470f, 150f, 15f), (420f, 176f, 10f), (40f, 140f, 11f), (200f, 100f, 10f) })
        {
            for (int k = 0; k < 5; k++)
            {
                float a = -MathF.PI / 2 + k * MathF.Tau / 5;
                using var petal = Brush.Solid(new SKColor(255, 240, 245, 170));
                c.DrawCircle(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, r * 0.5f, petal);
            }
            using var heart = Brush.Solid(new SKColor(230, 120, 150, 200));
            c.DrawCircle(x, y, r * 0.22f, heart);
        }
        for (int i = 0; i < 60; i++)
        {
            float x = random.NextSingle() * Width, y = random.NextSingle() * Height, s = 5 + random.NextSingle() * 7;
            using var petal = Brush.Solid(new SKColor(255, 236, 242, (byte)(60 + random.Next(80))));
            c.Save(); c.RotateDegrees(random.NextSingle() * 180, x, y);
            c.DrawOval(new SKRect(x - s, y - s * 0.6f, x + s, y + s * 0.6f), petal);
            c.Restore();
        }
    }

    private static void BambooGrove(SKCanvas c, Random random)
    {
        Sky(c, 0xBFD9A8, 0x7FAE6A, 0x3F6E3A);
        for (int layer = 0; layer < 2; layer++)
            for (int i = 0; i < 9; i++)
            {
                float x = random.NextSingle() * Width, w = 18 + random.NextSingle() * 14;
                byte alpha = (byte)(layer == 0 ? 40 : 70);
                using var stalk = Brush.Solid(new SKColor(40, 90, 40, alpha));
                c.DrawRect(x, 0, w, Height, stalk);
                using var node = Brush.Solid(new SKColor(20, 60, 20, alpha));
                for (float y = random.NextSingle() * 160; y < Height; y += 150 + random.NextSingle() * 40) c.DrawRect(x - 2, y, w + 4, 5, node);
            }
    }

    private static void StarryNight(SKCanvas c, Random random)
    {
        Sky(c, 0x070B24, 0x14204F, 0x2A2F6B);
        Glow(c, 560, 180, 240, new SKColor(200, 210, 255, 60));
        using (var moon = Brush.Radial(560, 180, 56, Tint.Hex(0xFFF8E1), Tint.Hex(0xE8DDB5))) c.DrawCircle(560, 180, 54, moon);
        for (int i = 0; i < 220; i++)
        {
            float x = random.NextSingle() * Width, y = random.NextSingle() * Height, r = 0.6f + random.NextSingle() * 1.8f;
            using var star = Brush.Solid(new SKColor(255, 255, 255, (byte)(60 + random.Next(150))));
            c.DrawCircle(x, y, r, star);
        }
    }

    private static void MistyPeaks(SKCanvas c)
    {
        Sky(c, 0xDDE6EC, 0xB7C8D4, 0x8FA6B8);
        uint[] tones = [0xA9BCCB, 0x8BA3B7, 0x6C879E, 0x4F6A82];
        for (int i = 0; i < tones.Length; i++)
        {
            float baseY = 560 + i * 200;
            using var path = new SKPath();
            path.MoveTo(0, Height);
            path.LineTo(0, baseY);
            for (int k = 0; k < 5; k++)
            {
                float x0 = k * 180 - (i % 2) * 90;
                path.QuadTo(x0 + 60, baseY - 180 + (k * 37 + i * 53) % 90, x0 + 120, baseY - 20);
                path.QuadTo(x0 + 150, baseY + 10, x0 + 180, baseY);
            }
            path.LineTo(Width, Height);
            path.Close();
            using var fill = Brush.Vertical(baseY - 200, baseY + 200, Tint.Hex(tones[i]), Tint.Alpha(Tint.Hex(tones[i]), 0.6f));
            c.DrawPath(path, fill);
        }
    }

    private static void GoldenClouds(SKCanvas c)
    {
        Sky(c, 0x7A3E12, 0xB8742A, 0x8A4B17);
        Glow(c, 360, 640, 700, new SKColor(255, 220, 140, 60));
        using var line = Brush.Line(new SKColor(255, 225, 160, 34), 5);
        for (int row = 0; row < 9; row++)
            for (int col = 0; col < 4; col++)
            {
                float x = col * 220 + (row % 2) * 110 - 40, y = row * 160 + 40;
                using var cloud = new SKPath();
                cloud.AddArc(new SKRect(x, y, x + 60, y + 60), 180, 270);
                cloud.AddArc(new SKRect(x + 40, y - 20, x + 110, y + 50), 200, 250);
                cloud.MoveTo(x - 20, y + 60); cloud.LineTo(x + 150, y + 60);
                c.DrawPath(cloud, line);
            }
    }

    private static void AutumnMaple(SKCanvas c, Random random)
    {
        Sky(c, 0xF2B36B, 0xD9683A, 0x8E2F22);
        for (int i = 0; i < 34; i++)
        {
            float x = random.NextSingle() * Width, y = random.NextSingle() * Height, s = 16 + random.NextSingle() * 22;
            using var leaf = Shapes.Star(5, s, s * 0.45f, -MathF.PI / 2, x, y);
            using var paint = Brush.Solid(new SKColor(255, (byte)(120 + random.Next(90)), 60, (byte)(30 + random.Next(50))));
            c.Save(); c.RotateDegrees(random.NextSingle() * 360, x, y);
            c.DrawPath(leaf, paint);
            c.Restore();
        }
    }

    private static void Snowfall(SKCanvas c, Random random)
    {
        Sky(c, 0x9EC3DE, 0x6F9DC2, 0x3F6A93);
        Hills(c, 1150, 0xDDEBF5, 50);
        for (int i = 0; i < 160; i++)
        {
            float x = random.NextSingle() * Width, y = random.NextSingle() * Height, r = 1.5f + random.NextSingle() * 4;
            using var flake = Brush.Solid(new SKColor(255, 255, 255, (byte)(70 + random.Next(110))));
            c.DrawCircle(x, y, r, flake);
        }
    }

    private static void DesertDawn(SKCanvas c)
    {
        Sky(c, 0x3D5A8C, 0xC98A7A, 0xF2C58A, 0xD9934E);
        Glow(c, 360, 760, 300, new SKColor(255, 240, 200, 120));
        Hills(c, 900, 0xC27C45, 60);
        Hills(c, 1040, 0xA35F33, 80);
        Hills(c, 1170, 0x7E4423, 60);
    }

    private static void GreenFelt(SKCanvas c, Random random)
    {
        Sky(c, 0x1F6B45, 0x1A5C3B, 0x124530);
        Glow(c, 360, 600, 640, new SKColor(120, 200, 140, 70));
        using var fibre = Brush.Line(new SKColor(255, 255, 255, 10), 1);
        for (int i = 0; i < 900; i++)
        {
            float x = random.NextSingle() * Width, y = random.NextSingle() * Height, a = random.NextSingle() * MathF.Tau;
            c.DrawLine(x, y, x + MathF.Cos(a) * 6, y + MathF.Sin(a) * 6, fibre);
        }
        using var edge = Brush.Line(new SKColor(240, 200, 120, 60), 4);
        c.DrawRoundRect(new SKRect(24, 24, Width - 24, Height - 24), 30, 30, edge);
    }
}
