using SkiaSharp;

namespace Mahjong.Game.Art;

/// <summary>The window and app icon: a red lantern glowing over an ivory tile on jade.</summary>
public static class AppIcon
{
    public const float Size = 256;

    public static void Paint(SKCanvas c)
    {
        var box = new SKRect(8, 8, 248, 248);
        using (var fill = Brush.Radial(128, 100, 220, Tint.Hex(0x2FA36B), Tint.Hex(0x0D4A36))) c.DrawRoundRect(box, 52, 52, fill);
        using (var rim = Brush.Line(Tint.Hex(0xE7B549), 6)) c.DrawRoundRect(SKRect.Inflate(box, -3, -3), 49, 49, rim);
        c.Save();
        c.Translate(70, 78);
        c.Scale(1.15f);
        TileSets.All[0].PaintTile(c, 0);
        c.Restore();
        c.Save();
        c.Translate(150, 44);
        c.Scale(1.3f);
        using (var glow = Brush.Radial(40, 60, 56, new SKColor(255, 190, 90, 150), new SKColor(255, 190, 90, 0))) c.DrawCircle(40, 60, 56, glow);
        ClassicFaces.Lantern(c);
        c.Restore();
    }
}
