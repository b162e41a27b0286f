namespace Mahjong.LevelGen;

/// <summary>The outline families levels are drawn from: pictures and sized geometric figures.</summary>
public static class Outlines
{
    public static readonly TileMask[] Pictures =
    [
        TileMask.FromArt("turtle",
            ".....#.....", "....###....", ".#.#####.#.", "..#######..", "..#######..", "..#######..", ".#.#####.#.", "....#.#...."),
        TileMask.FromArt("butterfly",
            "###.......###", "####.....####", "#####.#.#####", ".###########.", "...#######...", "..####.####..", ".####...####.", ".###.....###."),
        TileMask.FromArt("cat",
            "#.........#", "##.......##", "###########", "###########", "##.#####.##", "###########", ".#########.", "..#######.."),
        TileMask.FromArt("crab",
            "#.#.......#.#", "###.......###", ".#..#####..#.", "..#########..", ".###########.", "#.#########.#", "..#.#...#.#..", ".#.........#."),
        TileMask.FromArt("tree",
            ".....#.....", "....###....", "...#####...", "..#######..", ".#########.", "###########", "....###....", "....###...."),
        TileMask.FromArt("star",
            ".....#.....", "....###....", "###########", ".#########.", "..#######..", "..###.###..", ".###...###.", ".#.......#."),
        TileMask.FromArt("castle",
            "#.#.#...#.#.#", "#####...#####", "#############", "##.#######.##", "#############", "#####...#####", "#####...#####"),
        TileMask.FromArt("crown",
            "#.....#.....#", "##...###...##", "###.#####.###", "#############", "#############", ".###########."),
        TileMask.FromArt("mushroom",
            "...#######...", ".###########.", "#############", "#############", "....#####....", "....#####....", "...#######..."),
        TileMask.FromArt("bridge",
            "#...........#", "#############", "#############", "###.......###", "##.........##", "##.........##", "##.........##"),
        TileMask.FromArt("lantern",
            "....###....", "...#####...", ".#########.", "###########", "###########", ".#########.", "...#####...", "....#.#...."),
        TileMask.FromArt("owl",
            "##.......##", "###.....###", "###########", "##.#####.##", "###########", ".#########.", ".#########.", "..##...##.."),
        TileMask.FromArt("rocket",
            "....#....", "...###...", "...###...", "..#####..", "..#####..", "..#####..", ".#######.", "##.###.##"),
        TileMask.FromArt("house",
            "....###....", "...#####...", "..#######..", ".#########.", "###########", ".###...###.", ".###...###.", ".#########."),
        TileMask.FromArt("fish",
            "...####....#", ".#######..##", "###########.", "#.#########.", "###########.", ".#######..##", "...####....#"),
        TileMask.FromArt("bell",
            ".....#.....", "....###....", "...#####...", "...#####...", "..#######..", "..#######..", "###########", ".....#....."),
        TileMask.FromArt("spiral",
            "###########", "#.........#", "#.#######.#", "#.#.....#.#", "#.#.###.#.#", "#.#...#.#.#", "#.#####.#.#", "#.......#.#"),
        TileMask.FromArt("ship",
            "......#......", ".....###.....", "....#####....", "...#######...", "......#......", "#############", ".###########.", "..#########.."),
        TileMask.FromArt("bird",
            "###.......###", ".###.....###.", "..###.#.###..", "...#######...", "....#####....", ".....###.....", "....#...#...."),
        TileMask.FromArt("letter A", "..###..", ".##.##.", "##...##", "##...##", "#######", "##...##", "##...##"),
        TileMask.FromArt("letter H", "##...##", "##...##", "##...##", "#######", "##...##", "##...##", "##...##"),
        TileMask.FromArt("letter M", "##...##", "###.###", "#######", "##.#.##", "##...##", "##...##", "##...##"),
        TileMask.FromArt("letter O", ".#####.", "##...##", "##...##", "##...##", "##...##", "##...##", ".#####."),
        TileMask.FromArt("letter T", "#######", "#######", "..###..", "..###..", "..###..", "..###..", "..###.."),
        TileMask.FromArt("letter U", "##...##", "##...##", "##...##", "##...##", "##...##", "#######", ".#####."),
        TileMask.FromArt("letter X", "##...##", ".##.##.", "..###..", "..###..", "..###..", ".##.##.", "##...##"),
        TileMask.FromArt("letter W", "##.....##", "##.....##", "##..#..##", "##.###.##", "#########", ".###.###.", "..#...#.."),
    ];

    /// <summary>A geometric figure of the family at the given size in tiles.</summary>
    public static TileMask Figure(int family, int width, int height) => family switch
    {
        0 => TileMask.FromRule("block", width, height, (_, _) => true),
        1 => TileMask.FromRule("diamond", width, height, (u, v) => Math.Abs(u) + Math.Abs(v) <= 1.05),
        2 => TileMask.FromRule("oval", width, height, (u, v) => u * u + v * v <= 1.15),
        3 => TileMask.FromRule("cross", width, height, (u, v) => Math.Abs(u) <= 0.36 || Math.Abs(v) <= 0.36),
        4 => TileMask.FromRule("frame", width, height, (u, v) => Math.Max(Math.Abs(u), Math.Abs(v)) >= 0.45),
        5 => TileMask.FromRule("hourglass", width, height, (u, v) => Math.Abs(u) <= Math.Abs(v) + 0.2),
        6 => TileMask.FromRule("pyramid", width, height, (u, v) => Math.Abs(u) <= (v + 1) / 2 + 0.1),
        7 => TileMask.FromRule("heart", width, height, Heart),
        8 => TileMask.FromRule("flower", width, height, Flower),
        9 => TileMask.FromRule("arch", width, height, (u, v) => !(u * u + (v - 1) * (v - 1) * 0.8 < 0.55)),
        10 => TileMask.FromRule("ring", width, height, (u, v) => u * u + v * v <= 1.15 && u * u + v * v >= 0.3),
        _ => TileMask.FromRule("saltire", width, height, (u, v) => Math.Abs(Math.Abs(u) - Math.Abs(v)) <= 0.4),
    };

    public const int FigureFamilies = 12;
    public const int Saltire = 11;

    private static bool Heart(double u, double v)
    {
        double x = u * 1.25, y = -v * 1.3 + 0.25;
        double a = x * x + y * y - 1;
        return a * a * a - x * x * y * y * y <= 0;
    }

    private static bool Flower(double u, double v)
    {
        double radius = Math.Sqrt(u * u + v * v);
        double angle = Math.Atan2(u, -v);
        return radius <= 0.72 + 0.4 * Math.Cos(6 * angle) || radius <= 0.45;
    }
}
