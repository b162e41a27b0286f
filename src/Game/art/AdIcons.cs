/*
 * Paints app icons as vector drawings on a Skia canvas, chosen by an index from 0 to Count - 1.
 * Paint lays down a gradient square and a gloss, calls Symbol for the picture in the middle, then
 * draws the rim over everything. The index picks both the colour pair and the case in Symbol, so
 * the two have to stay in the same order. Symbol draws around a centred origin that Paint sets up,
 * and brushes and paths are disposed as soon as they are done with.
 */
using SkiaSharp;

namespace Mahjong.Game.Art;

/// <summary>Icons of the seventeen promoted games, in the order of their package identifiers: app-store style rounded squares.</summary>
public static class AdIcons
{
    public const float Size = 128;
    public const int Count = 17;

    /// <summary>
    /// Needs one pair per icon, 17 to match Count; the position in the array is the app index.
    /// </summary>
    private static readonly (uint Top, uint Bottom)[] Colours =
    [
        (0x2E7D32, 0x1B5E20), (0x1565C0, 0x0D47A1), (0xF9A825, 0xE65100), (0x6A1B9A, 0x4A148C), (0xD32F2F, 0x8E1C1C),
        (0x00897B, 0x004D40), (0x37474F, 0x212121), (0xEC407A, 0xAD1457), (0x5D4037, 0x3E2723), (0x0288D1, 0x01579B),
        (0x7CB342, 0x33691E), (0xFF7043, 0xBF360C), (0x3949AB, 0x1A237E), (0xFFB300, 0xFF6F00), (0x8E24AA, 0x4A148C),
        (0x26A69A, 0x00695C), (0xC62828, 0x7F0000),
    ];

    public static void Paint(SKCanvas c, int app)
    {
        // An index outside 0 to 16 throws here, before anything is drawn, so it never falls
        // through to Symbol's default case.
        var (top, bottom) = Colours[app];
        // A margin of 4 on each side leaves a 120-unit square from 4 to 124.
        var box = new SKRect(4, 4, Size - 4, Size - 4);
        using (var fill = Brush.Vertical(box.Top, box.Bottom, Tint.Hex(top), Tint.Hex(bottom))) c.DrawRoundRect(box, 28, 28, fill);
        // The white fades from alpha 60 at the top to 0 at mid-height, so the gloss has no visible
        // lower edge.
        using (var gloss = Brush.Vertical(box.Top, box.MidY, new SKColor(255, 255, 255, 60), new SKColor(255, 255, 255, 0)))
            c.DrawRoundRect(new SKRect(box.Left, box.Top, box.Right, box.MidY), 28, 28, gloss);
        c.Save();
        c.Translate(Size / 2, Size / 2);
        // Symbols are laid out on a 140-unit grid and shrunk to 128, a factor of about 0.914: a
        // point 44 units from the centre lands about 40 away, well inside the box.
        c.Scale(Size / 140f);
        Symbol(c, app);
        c.Restore();
        // Drawn after Restore because box is in icon coordinates; under the symbol's transform the
        // rim would be shifted and shrunk.
        using var rim = Brush.Line(new SKColor(255, 255, 255, 80), 2);
        c.DrawRoundRect(box, 28, 28, rim);
    }

    /// <summary>
    /// Expects the origin at the icon's centre with y growing downwards. A case that rotates the
    /// canvas restores it before leaving, so Paint's own Restore matches its Save.
    /// </summary>
    private static void Symbol(SKCanvas c, int app)
    {
        using var white = Brush.Solid(SKColors.White);
        using var ink = Brush.Solid(Tint.Hex(0x263238));
        using var red = Brush.Solid(Tint.Hex(0xE53935));
        using var line = Brush.Line(SKColors.White, 6);
        switch (app)
        {
            case 0: // card solitaire
                c.Save(); c.RotateDegrees(-12); c.DrawRoundRect(new SKRect(-34, -44, 22, 36), 6, 6, white); c.Restore();
                c.DrawRoundRect(new SKRect(-18, -36, 38, 44), 6, 6, white);
                // The spade is a heart turned 180 degrees about its own centre (10, 2); the small
                // rectangle below adds the stem.
                using (var spade = Shapes.Heart(44, 10, 2)) { c.Save(); c.RotateDegrees(180, 10, 2); c.DrawPath(spade, ink); c.Restore(); }
                c.DrawRect(8, 8, 4, 14, ink);
                break;
            case 1: // number grid
                c.DrawRoundRect(new SKRect(-42, -42, 42, 42), 6, 6, white);
                // Two lines each way split the 84-unit square into cells of 28: i = 1 gives -14
                // and i = 2 gives 14. The cell centres are therefore -28, 0 and 28, where the
                // digits go.
                using (var grid = Brush.Line(Tint.Hex(0x1565C0), 2.5f))
                    for (int i = 1; i < 3; i++) { c.DrawLine(-42 + i * 28, -42, -42 + i * 28, 42, grid); c.DrawLine(-42, -42 + i * 28, 42, -42 + i * 28, grid); }
                using (var blue = Brush.Solid(Tint.Hex(0x1565C0))) { Lettering.Centered(c, "5", -28, -28, 20, blue); Lettering.Centered(c, "3", 28, 0, 20, blue); Lettering.Centered(c, "9", 0, 28, 20, blue); }
                break;
            case 2: // word tiles
                foreach (var (ch, x, y) in new[] { ("A", -28f, -14f), ("B", 0f, 14f), ("C", 28f, -14f) })
                {
                    c.DrawRoundRect(new SKRect(x - 16, y - 16, x + 16, y + 16), 5, 5, white);
                    Lettering.Centered(c, ch, x, y, 22, ink);
                }
                break;
            case 3: // bubbles
                // Colours and places are paired by index, so both lists need the same length;
                // later bubbles cover earlier ones where they overlap.
                SKColor[] bubbles = [Tint.Hex(0xFF5252), Tint.Hex(0xFFEB3B), Tint.Hex(0x40C4FF), Tint.Hex(0x69F0AE), Tint.Hex(0xFF80AB)];
                (float, float, float)[] places = [(-22, -20, 18), (18, -26, 14), (24, 12, 20), (-16, 22, 16), (-38, 4, 10)];
                for (int i = 0; i < places.Length; i++)
                {
                    var (x, y, r) = places[i];
                    using var ball = Brush.Ball(x, y, r, bubbles[i]);
                    c.DrawCircle(x, y, r, ball);
                }
                break;
            case 4: // jewels
                // The hex literals are inferred as int inside the tuple, hence the cast to uint
                // for Tint.Hex below.
                foreach (var (x, y, sides, colour) in new[] { (-22f, -20f, 4, 0x40C4FF), (22f, -20f, 6, 0x69F0AE), (-22f, 22f, 5, 0xFFEB3B), (22f, 22f, 3, 0xFF80AB) })
                {
                    using var gem = Shapes.Polygon(sides, 20, -MathF.PI / 2, x, y);
                    using var fill = Brush.Ball(x, y, 20, Tint.Hex((uint)colour));
                    c.DrawPath(gem, fill);
                }
                break;
            case 5: // blocks
                // Centres are 24 apart and blocks 22 wide, which leaves a gap of 2 between
                // neighbours.
                foreach (var (x, y) in new[] { (-36f, 0f), (-12f, 0f), (12f, 0f), (12f, -24f), (-12f, 24f), (12f, 24f), (36f, 24f) })
                    c.DrawRoundRect(new SKRect(x - 11, y - 11, x + 11, y + 11), 3, 3, white);
                break;
            case 6: // chess board
                for (int row = 0; row < 4; row++)
                    for (int col = 0; col < 4; col++)
                        c.DrawRect(-40 + col * 20, -40 + row * 20, 20, 20, (row + col) % 2 == 0 ? white : ink);
                break;
            case 7: // hearts
                using (var heart = Shapes.Heart(90, 0, 4)) c.DrawPath(heart, white);
                // The red heart has to follow the larger white one, or it would be hidden.
                using (var small = Shapes.Heart(40, 0, 2)) c.DrawPath(small, red);
                break;
            case 8: // dominoes
                c.Save(); c.RotateDegrees(-20);
                c.DrawRoundRect(new SKRect(-20, -44, 20, 44), 6, 6, white);
                using (var bar = Brush.Line(ink.Color, 3)) c.DrawLine(-14, 0, 14, 0, bar);
                // The first three pips run diagonally across the upper half, the other four fill
                // the corners of the lower half: a three-four domino.
                foreach (var (x, y) in new[] { (-8f, -30f), (8f, -14f), (0f, -22f), (-8f, 14f), (8f, 14f), (-8f, 30f), (8f, 30f) }) c.DrawCircle(x, y, 4, ink);
                c.Restore();
                break;
            case 9: // dice
                c.DrawRoundRect(new SKRect(-36, -36, 36, 36), 12, 12, white);
                foreach (var (x, y) in new[] { (-18f, -18f), (18f, -18f), (0f, 0f), (-18f, 18f), (18f, 18f) }) c.DrawCircle(x, y, 7, ink);
                break;
            case 10: // four-in-a-row
                for (int row = 0; row < 3; row++)
                    for (int col = 0; col < 4; col++)
                    {
                        // Colour repeats along the diagonals by (row + col) % 3: the top row reads
                        // yellow, red, faint white, yellow. The faint discs stand for empty holes.
                        using var disc = Brush.Solid((row + col) % 3 == 0 ? Tint.Hex(0xFFEB3B) : (row + col) % 3 == 1 ? Tint.Hex(0xFF5252) : new SKColor(255, 255, 255, 90));
                        c.DrawCircle(-33 + col * 22, -22 + row * 22, 9, disc);
                    }
                break;
            case 11: // pool ball
                using (var ball = Brush.Ball(0, 0, 40, Tint.Hex(0x212121))) c.DrawCircle(0, 0, 40, ball);
                c.DrawCircle(0, 0, 17, white);
                Lettering.Centered(c, "8", 0, 0, 22, ink);
                break;
            case 12: // crossword
                c.DrawRect(-40, -40, 80, 80, white);
                // Five lines each way, edges included, at -40, -20, 0, 20 and 40.
                using (var grid = Brush.Line(Tint.Hex(0x1A237E), 2.5f))
                    for (int i = 0; i <= 4; i++) { c.DrawLine(-40 + i * 20, -40, -40 + i * 20, 40, grid); c.DrawLine(-40, -40 + i * 20, 40, -40 + i * 20, grid); }
                // Each dark square starts on a grid line: (20, 0), for instance, fills the fourth
                // column of the third row.
                using (var navy = Brush.Solid(Tint.Hex(0x1A237E))) { c.DrawRect(-20, -20, 20, 20, navy); c.DrawRect(20, 0, 20, 20, navy); c.DrawRect(-40, 20, 20, 20, navy); }
                break;
            case 13: // 2048
                c.DrawRoundRect(new SKRect(-44, -30, 44, 30), 10, 10, white);
                using (var orange = Brush.Solid(Tint.Hex(0xE65100))) Lettering.Centered(c, "2048", 0, 0, 26, orange);
                break;
            case 14: // puzzle piece
                using (var piece = new SKPath())
                {
                    piece.AddRect(new SKRect(-30, -24, 24, 30));
                    // Both circles overlap an edge of the rectangle, the top at -24 and the right
                    // at 24, so they read as knobs.
                    piece.AddCircle(-3, -30, 11);
                    piece.AddCircle(30, 3, 11);
                    // Simplify joins the overlapping shapes into one outline; if it returns null,
                    // an empty path is drawn and the icon has no symbol.
                    using var merged = piece.Simplify() ?? new SKPath();
                    c.DrawPath(merged, white);
                }
                break;
            case 15: // mahjong tile
                // The green back is the same size as the white face but offset by 6 both ways, so
                // it shows as an edge at the right and bottom.
                using (var back = Brush.Solid(Tint.Hex(0x1B5E20))) c.DrawRoundRect(new SKRect(-24, -36, 32, 42), 8, 8, back);
                c.DrawRoundRect(new SKRect(-30, -42, 26, 36), 8, 8, white);
                // (-2, -3) is the centre of the white face, not of the icon.
                ClassicFaces.Dot(c, -2, -3, 18, Tint.Hex(0xC62F28));
                break;
            // Reached only by index 16, since Paint has already rejected anything beyond the
            // colour table.
            default: // balloon pop
                using (var balloon = Brush.Ball(0, -10, 30, Tint.Hex(0xFFEB3B))) c.DrawOval(new SKRect(-28, -44, 28, 24), balloon);
                // The string starts at (0, 24), the lowest point of the balloon's oval.
                using (var path = new SKPath()) { path.MoveTo(0, 24); path.CubicTo(-10, 34, 10, 40, 0, 50); c.DrawPath(path, line); }
                break;
        }
    }
}
