namespace Mahjong.Tools.LevelGen;

/// <summary>Geometric figure families, each drawn with parameters of its own so no two come out the same.</summary>
public static class Figures
{
    private static readonly Func<Random, Outline>[] Families =
    [
        Block, Diamond, Oval, Cross, Frame, Frames, Hourglass, Triangle, Heart, Flower, Arch, Ring, Saltire,
        Star, Spiral, Crescent, Wave, Chevrons, Bars, Comb, Islands, Blob, Target, Polygon, Stairs, Ladder,
        Kite, Lens, Plus, Bowl,
    ];

    public static Outline Random(Random random) => Families[random.Next(Families.Length)](random);

    private static double Between(Random random, double low, double high) => low + random.NextDouble() * (high - low);

    private static Outline Block(Random random)
    {
        // Corners cut by a random amount: from a sharp block to an octagon.
        double cut = Between(random, 0, 0.8);
        return new("block", (u, v) => Math.Abs(u) + Math.Abs(v) <= 2.05 - cut);
    }

    private static Outline Diamond(Random random)
    {
        double hole = random.Next(2) == 0 ? 0 : Between(random, 0.25, 0.5);
        return new("diamond", (u, v) => Math.Abs(u) + Math.Abs(v) is var d && d <= 1.05 && d >= hole);
    }

    private static Outline Oval(Random random)
    {
        double power = Between(random, 1.6, 4);
        return new("oval", (u, v) => Math.Pow(Math.Abs(u), power) + Math.Pow(Math.Abs(v), power) <= 1.1);
    }

    private static Outline Cross(Random random)
    {
        double arm = Between(random, 0.25, 0.5), shift = Between(random, -0.4, 0.4);
        return new("cross", (u, v) => Math.Abs(u) <= arm || Math.Abs(v - shift) <= arm * 0.9);
    }

    private static Outline Frame(Random random)
    {
        double inner = Between(random, 0.3, 0.6);
        bool gate = random.Next(2) == 0;
        return new("frame", (u, v) => Math.Max(Math.Abs(u), Math.Abs(v)) >= inner && !(gate && v > 0 && Math.Abs(u) < inner * 0.6));
    }

    // Frames within frames, with a block or a dot in the middle.
    private static Outline Frames(Random random)
    {
        double gap = Between(random, 0.16, 0.24);
        bool round = random.Next(2) == 0;
        return new("frames", (u, v) =>
        {
            double d = round ? Math.Sqrt(u * u + v * v) / 1.1 : Math.Max(Math.Abs(u), Math.Abs(v));
            return (int)Math.Floor((1.02 - d) / gap) % 2 == 0;
        });
    }

    private static Outline Hourglass(Random random)
    {
        double waist = Between(random, 0.1, 0.35);
        return new("hourglass", (u, v) => Math.Abs(u) <= Math.Abs(v) + waist);
    }

    private static Outline Triangle(Random random)
    {
        double top = Between(random, 0, 0.4);
        return new("triangle", (u, v) => Math.Abs(u) <= top + (v + 1) / 2 * (1.05 - top));
    }

    private static Outline Heart(Random random)
    {
        double lobes = Between(random, 1.1, 1.4);
        return new("heart", (u, v) =>
        {
            double x = u * lobes, y = -v * 1.3 + 0.25;
            double a = x * x + y * y - 1;
            return a * a * a - x * x * y * y * y <= 0;
        });
    }

    private static Outline Flower(Random random)
    {
        int petals = random.Next(3, 9);
        double depth = Between(random, 0.25, 0.45), turn = random.NextDouble() * Math.PI;
        return new("flower", (u, v) =>
        {
            double radius = Math.Sqrt(u * u + v * v), angle = Math.Atan2(u, -v) + turn;
            return radius <= 0.7 + depth * Math.Cos(petals * angle) || radius <= 0.35;
        });
    }

    private static Outline Arch(Random random)
    {
        double opening = Between(random, 0.35, 0.7);
        return new("arch", (u, v) => !(u * u + (v - 1) * (v - 1) * 0.8 < opening));
    }

    private static Outline Ring(Random random)
    {
        double inner = Between(random, 0.2, 0.5);
        return new("ring", (u, v) => u * u + v * v is var d && d <= 1.15 && d >= inner);
    }

    private static Outline Saltire(Random random)
    {
        double thickness = Between(random, 0.35, 0.55);
        return new("saltire", (u, v) => Math.Abs(Math.Abs(u) - Math.Abs(v)) <= thickness);
    }

    private static Outline Star(Random random)
    {
        int points = random.Next(4, 8);
        double inner = Between(random, 0.35, 0.55), turn = random.Next(2) * Math.PI / points;
        return new("star", (u, v) =>
        {
            double radius = Math.Sqrt(u * u + v * v), angle = Math.Atan2(u, -v) + turn;
            double phase = Math.Abs(((angle / (2 * Math.PI) * points) % 1 + 1) % 1 - 0.5) * 2;
            return radius <= inner + (1.1 - inner) * phase * phase || radius <= inner;
        });
    }

    private static Outline Spiral(Random random)
    {
        double turns = Between(random, 1.4, 2.2), width = Between(random, 0.4, 0.5), turn = random.NextDouble() * 2 * Math.PI;
        return new("spiral", (u, v) =>
        {
            double radius = Math.Sqrt(u * u + v * v);
            if (radius > 1.1) return false;
            double angle = (Math.Atan2(v, u) + turn) / (2 * Math.PI);
            double along = radius * turns - angle;
            return ((along % 1) + 1) % 1 < width;
        });
    }

    private static Outline Crescent(Random random)
    {
        double offset = Between(random, 0.35, 0.6);
        return new("crescent", (u, v) => u * u + v * v <= 1.1 && (u - offset) * (u - offset) + v * v * 1.2 > 0.75);
    }

    private static Outline Wave(Random random)
    {
        double periods = Between(random, 1, 2.5), band = Between(random, 0.3, 0.5), amplitude = Between(random, 0.3, 0.6);
        bool two = random.Next(2) == 0;
        return new("wave", (u, v) =>
        {
            double y = amplitude * Math.Sin(u * Math.PI * periods);
            return Math.Abs(v - y) <= band || (two && Math.Abs(v + y) <= band);
        });
    }

    private static Outline Chevrons(Random random)
    {
        int count = random.Next(2, 4);
        double slope = Between(random, 0.5, 1), band = Between(random, 0.22, 0.3);
        return new("chevrons", (u, v) =>
        {
            double y = (v + Math.Abs(u) * slope + 1) * count / (2 + slope);
            return y % 1 < band * count && y >= 0 && y < count;
        });
    }

    // Long rows of different lengths: their ends are where the game is played.
    private static Outline Bars(Random random)
    {
        int count = random.Next(3, 6);
        var lengths = Enumerable.Range(0, count).Select(_ => Between(random, 0.3, 1.05)).ToArray();
        double offset = random.Next(2) == 0 ? 0 : Between(random, -0.3, 0.3);
        return new("bars", (u, v) =>
        {
            int bar = Math.Clamp((int)((v + 1) / 2 * count), 0, count - 1);
            return Math.Abs(u - offset * (bar % 2 == 0 ? 1 : -1)) <= lengths[bar];
        });
    }

    private static Outline Comb(Random random)
    {
        int teeth = random.Next(3, 6);
        double back = Between(random, 0.25, 0.45);
        bool down = random.Next(2) == 0;
        return new("comb", (u, v) =>
        {
            double y = down ? v : -v;
            double x = (u + 1) / 2 * (2 * teeth - 1);
            return y <= -1 + back * 2 || (int)Math.Floor(x) % 2 == 0;
        });
    }

    // Two to four islands joined by bridges one tile thick.
    private static Outline Islands(Random random)
    {
        int count = random.Next(2, 5);
        var centres = Enumerable.Range(0, count).Select(i =>
        {
            double angle = 2 * Math.PI * i / count + random.NextDouble() * 0.6;
            return (X: 0.6 * Math.Sin(angle), Y: -0.6 * Math.Cos(angle), R: Between(random, 0.3, 0.45));
        }).ToArray();
        return new("islands", (u, v) =>
        {
            foreach (var (x, y, r) in centres)
                if ((u - x) * (u - x) + (v - y) * (v - y) <= r * r) return true;
            for (int i = 0; i < count; i++)
            {
                var (ax, ay, _) = centres[i];
                var (bx, by, _) = centres[(i + 1) % count];
                if (count == 2 && i == 1) break;
                if (DistanceToSegment(u, v, ax, ay, bx, by) <= 0.09) return true;
            }
            return false;
        });
    }

    private static double DistanceToSegment(double u, double v, double ax, double ay, double bx, double by)
    {
        double dx = bx - ax, dy = by - ay;
        double t = Math.Clamp(((u - ax) * dx + (v - ay) * dy) / (dx * dx + dy * dy), 0, 1);
        double x = ax + t * dx - u, y = ay + t * dy - v;
        return Math.Sqrt(x * x + y * y);
    }

    // A union of random discs, mirrored or not: an island of its own shape.
    private static Outline Blob(Random random)
    {
        bool mirrored = random.Next(3) != 0;
        var discs = Enumerable.Range(0, random.Next(3, 7))
            .Select(_ => (X: Between(random, -0.6, 0.6), Y: Between(random, -0.6, 0.6), R: Between(random, 0.25, 0.55))).ToArray();
        return new("blob", (u, v) => discs.Any(d => Inside(d, u, v) || (mirrored && Inside(d, -u, v))));

        static bool Inside((double X, double Y, double R) d, double u, double v) => (u - d.X) * (u - d.X) + (v - d.Y) * (v - d.Y) <= d.R * d.R;
    }

    private static Outline Target(Random random)
    {
        double band = Between(random, 0.16, 0.22);
        return new("target", (u, v) => Math.Sqrt(u * u + v * v) is var r && r <= 1.05 && ((int)Math.Floor(r / band) % 2 == 0 || r < band));
    }

    private static Outline Polygon(Random random)
    {
        int sides = random.Next(3, 9);
        double turn = random.NextDouble() * Math.PI;
        return new("polygon", (u, v) =>
        {
            double radius = Math.Sqrt(u * u + v * v), angle = Math.Atan2(v, u) + turn;
            double sector = 2 * Math.PI / sides;
            double local = ((angle % sector) + sector) % sector - sector / 2;
            return radius * Math.Cos(local) <= 0.95;
        });
    }

    private static Outline Stairs(Random random)
    {
        int steps = random.Next(3, 6);
        bool both = random.Next(2) == 0;
        return new("stairs", (u, v) =>
        {
            double x = both ? Math.Abs(u) * 2 - 1 : u;
            int step = (int)Math.Floor((x + 1) / 2 * steps);
            return (v + 1) / 2 * steps >= step;
        });
    }

    private static Outline Ladder(Random random)
    {
        int rungs = random.Next(2, 5);
        double rail = Between(random, 0.2, 0.35);
        return new("ladder", (u, v) => Math.Abs(u) >= 1 - rail || Math.Abs(((v + 1) / 2 * rungs) % 1 - 0.5) < 0.22);
    }

    private static Outline Kite(Random random)
    {
        double waist = Between(random, -0.5, 0.2);
        return new("kite", (u, v) => v <= waist ? Math.Abs(u) <= (v + 1) / (waist + 1) * 1.05 : Math.Abs(u) <= (1 - v) / (1 - waist) * 1.05);
    }

    private static Outline Lens(Random random)
    {
        double fat = Between(random, 0.5, 0.8);
        bool eye = random.Next(2) == 0;
        return new("lens", (u, v) =>
        {
            double edge = fat * (1 - u * u) + 0.12;
            return Math.Abs(v) <= edge && !(eye && u * u + v * v < 0.12);
        });
    }

    private static Outline Plus(Random random)
    {
        double arm = Between(random, 0.15, 0.3);
        return new("plus", (u, v) => (Math.Abs(u) <= arm || Math.Abs(v) <= arm) || (Math.Abs(u) >= 1 - arm && Math.Abs(v) >= 1 - arm));
    }

    private static Outline Bowl(Random random)
    {
        double rim = Between(random, 0.2, 0.4);
        return new("bowl", (u, v) => v >= -1 + rim * 2 ? u * u + (v + 0.6) * (v + 0.6) * 0.5 <= 1.1 : Math.Abs(u) <= 1.05 && v <= -1 + rim);
    }
}
