using System.Numerics;
using Mahjong.Engine.Backends;
using Mahjong.Engine.Content;
using Mahjong.Engine.UI;

namespace Mahjong.EngineTests.Backends;

/// <summary>
/// The window keeps two pictures: one of the still calls, and the frame on screen, whose changed areas are
/// the still picture with the live calls drawn over it, leaving out calls hidden under an opaque picture.
/// Whatever the calls do from frame to frame, that must give the same pixels as drawing the whole frame afresh.
/// A pixel here is a number that every see-through call touching it stirs in its own way and an opaque one
/// sets, so a call drawn twice, missed, or drawn out of order shows.
/// </summary>
public class StillPictureTests
{
    private const int Size = 160;
    private static readonly PixelRect Window = new(0, 0, Size, Size);

    private readonly FrameRecorder recorder = new();
    private readonly Canvas still = new(), shown = new();

    /// <summary>A calm screen, where most calls rest long enough to join the still picture, and a busy one,
    /// whose many scattered changes are merged into a few areas.</summary>
    [Theory]
    [InlineData(1, 0.04)]
    [InlineData(2, 0.04)]
    [InlineData(3, 0.3)]
    [InlineData(4, 0.3)]
    public void Frames_kept_from_the_still_picture_match_frames_drawn_afresh(int seed, double changes)
    {
        var random = new Random(seed);
        var sprites = Enumerable.Range(0, 60).Select(_ => Sprite.Random(random)).ToList();
        for (int frame = 0; frame < 300; frame++)
        {
            // Most sprites rest for long stretches; some move, change colour, hide or swap places now and then.
            foreach (var s in sprites)
                if (random.NextDouble() < changes) s.Change(random);
            if (random.NextDouble() < 0.05)
            {
                int a = random.Next(sprites.Count), b = random.Next(sprites.Count);
                (sprites[a], sprites[b]) = (sprites[b], sprites[a]);
            }
            if (random.NextDouble() < 0.05) sprites.Insert(random.Next(sprites.Count), Sprite.Random(random));
            // A stack: a copy laid exactly on another, as tiles rest in the drawer.
            if (random.NextDouble() < 0.05) sprites.Insert(random.Next(sprites.Count), sprites[random.Next(sprites.Count)].Copy());
            if (random.NextDouble() < 0.05 && sprites.Count > 4) sprites.RemoveAt(random.Next(sprites.Count));

            Record(sprites);
            Keep();
            var fresh = new Canvas();
            recorder.Replay(fresh, Window);
            Assert.True(fresh.SameAs(shown), $"seed {seed}, frame {frame}: the kept frame differs from the frame drawn afresh");
            recorder.MarkShown();
        }
    }

    [Fact]
    public void Once_the_backdrop_has_rested_a_moving_sprite_redraws_itself_alone_over_the_still_picture()
    {
        var backdrop = new Sprite(0, 0, Size, Size, 0xFF336699u);
        var mover = new Sprite(10, 10, 8, 8, 0xFFFFFFFFu);
        var tiles = Enumerable.Range(0, 4).Select(i => new Sprite(50 + i * 10, 60, 8, 8, 0xFF00AA00u + (uint)i)).ToList();
        for (int frame = 0; frame < FrameRecorder.StillAfterFrames + 3; frame++)
        {
            mover.X = 10 + frame;
            Record([backdrop, mover, .. tiles]);
            Keep();
            recorder.MarkShown();
        }
        mover.X += 1;
        Record([backdrop, mover, .. tiles]);
        var areas = recorder.ChangedAreas(Window);
        Assert.Empty(recorder.ChangedStillAreas(Window));
        var live = new Canvas();
        foreach (var area in areas) recorder.ReplayLive(live, area);
        Assert.Equal(1, live.Calls);
    }

    /// <summary>
    /// A stack of framed tiles at one place, each with a flickering glow on its face, as pairs rest in the drawer:
    /// every glow but the top one lies under the next tile's opaque inside, so none of them can be seen and the
    /// tiles over them may rest in the still picture. Only the top glow is drawn again.
    /// </summary>
    [Fact]
    public void Glows_buried_under_the_next_tile_of_a_stack_leave_the_stack_in_the_still_picture()
    {
        var backdrop = new Sprite(0, 0, Size, Size, 0xFF336699u);
        var tiles = Enumerable.Range(0, 4).Select(_ => new Sprite(30, 30, 96, 96, 0xFFFFFFFFu, Framed)).ToList();
        var glows = Enumerable.Range(0, 4).Select(_ => new Sprite(68, 68, 16, 16, 0x80FFCC00u)).ToList();
        var live = new Canvas();
        for (int frame = 0; frame < FrameRecorder.StillAfterFrames + 3; frame++)
        {
            foreach (var g in glows) g.X = 68 + frame % 3;
            Record([backdrop, .. tiles.Zip(glows).SelectMany(p => new[] { p.First, p.Second })]);
            var areas = Keep();
            live = new Canvas();
            foreach (var area in areas) recorder.ReplayLive(live, area);
            var fresh = new Canvas();
            recorder.Replay(fresh, Window);
            Assert.True(fresh.SameAs(shown), $"frame {frame}: the kept frame differs from the frame drawn afresh");
            recorder.MarkShown();
        }
        Assert.Equal(1, live.Calls);
    }

    /// <summary>
    /// Nine changes, one too many: the cheapest merge joins the two dots of a row, and their joint area then
    /// crosses the tall bar between them, which must join it too.
    /// </summary>
    [Fact]
    public void Areas_that_a_merge_made_overlap_are_joined_so_no_pixel_is_drawn_twice()
    {
        var sprites = new List<Sprite> { new(10, 20, 2, 2, 0xFF0000FFu), new(54, 20, 2, 2, 0xFF0000FFu), new(32, 10, 2, 20, 0xFF0000FFu) };
        foreach (int y in new[] { 80, 130 })
            foreach (int x in new[] { 10, 70, 130 })
                sprites.Add(new Sprite(x, y, 2, 2, 0xFF0000FFu));
        Record(sprites);
        Keep();
        recorder.MarkShown();
        foreach (var s in sprites) s.Rgba = 0xFFFF0000u;
        Record(sprites);
        Keep();
        var fresh = new Canvas();
        recorder.Replay(fresh, Window);
        Assert.True(fresh.SameAs(shown));
    }

    /// <summary>
    /// A shadow under its tile is drawn only round the tile, as the quads of the bands left, not as a clipped
    /// call per band: one draw call, the same pixels.
    /// </summary>
    [Fact]
    public void A_call_drawn_round_an_opaque_picture_goes_as_one_call_of_pieces()
    {
        var shadow = new Sprite(20, 24, 100, 100, 0x80000000u);
        var tile = new Sprite(16, 16, 96, 96, 0xFFFFFFFFu, Framed);
        Record([shadow, tile]);
        var live = new Canvas();
        foreach (var area in recorder.ChangedAreas(Window)) recorder.ReplayLive(live, area);
        var fresh = new Canvas();
        recorder.Replay(fresh, Window);
        Assert.True(fresh.SameAs(live));
        Assert.Equal(2, live.Calls);
    }

    [Fact]
    public void A_frame_like_the_last_changes_nothing_and_costs_the_still_picture_nothing()
    {
        var sprites = new List<Sprite> { new(0, 0, Size, Size, 0xFF202020u), new(5, 5, 10, 10, 0xFFFF0000u) };
        for (int frame = 0; frame < FrameRecorder.StillAfterFrames + 2; frame++)
        {
            Record(sprites);
            Keep();
            recorder.MarkShown();
        }
        Record(sprites);
        Assert.Empty(recorder.ChangedAreas(Window));
        Assert.Empty(recorder.ChangedStillAreas(Window));
    }

    private void Record(IEnumerable<Sprite> sprites)
    {
        recorder.BeginFrame();
        foreach (var s in sprites) s.Draw(recorder);
    }

    /// <summary>What the window does with a frame before it shows it: still picture first, then the changed areas from it.</summary>
    private List<PixelRect> Keep()
    {
        var areas = recorder.ChangedAreas(Window);
        for (int i = 0; i < areas.Count; i++)
            for (int j = i + 1; j < areas.Count; j++)
                Assert.False(Overlap(areas[i], areas[j]), $"{areas[i]} and {areas[j]} overlap: their live calls would be drawn twice");
        foreach (var area in recorder.ChangedStillAreas(Window))
        {
            still.Clear(area);
            recorder.ReplayStill(still, area);
        }
        foreach (var area in areas) shown.CopyFrom(still, area);
        foreach (var area in areas) recorder.ReplayLive(shown, area);
        return areas;
    }

    private static bool Overlap(PixelRect a, PixelRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>A tile-like picture: opaque inside a see-through rim three pixels wide.</summary>
    private static readonly Texture Framed = MakeFramed();

    private static Texture MakeFramed()
    {
        const int n = 32;
        var rgba = new byte[n * n * 4];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                bool rim = x < 3 || y < 3 || x >= n - 3 || y >= n - 3;
                rgba[(y * n + x) * 4] = (byte)(x * 8);
                rgba[(y * n + x) * 4 + 3] = rim ? (byte)128 : (byte)255;
            }
        return new Texture(new PixelImage(n, n, rgba));
    }

    private sealed class Sprite(float x, float y, float width, float height, uint rgba, Texture? texture = null)
    {
        public float X = x, Y = y, Width = width, Height = height;
        public uint Rgba = rgba;
        public bool Hidden;
        private Texture? picture = texture;

        public static Sprite Random(Random r) =>
            new(r.Next(-8, Size), r.Next(-8, Size), r.Next(2, 40), r.Next(2, 40), Colour(r), r.Next(3) == 0 ? Framed : null);

        /// <summary>Opaque mostly; now and then see-through, which hides nothing.</summary>
        private static uint Colour(Random r) => (uint)r.Next() & 0xFFFFFF | (r.Next(4) == 0 ? 0x80000000u : 0xFF000000u);

        public Sprite Copy() => new(X, Y, Width, Height, Rgba, picture);

        public void Change(Random r)
        {
            switch (r.Next(5))
            {
                case 0: X += r.Next(-6, 7); Y += r.Next(-6, 7); break;
                case 1: Rgba = Colour(r); break;
                case 2: Hidden = !Hidden; break;
                case 3: picture = picture is null ? Framed : null; break;
                default: Width = r.Next(2, 40); break;
            }
        }

        public void Draw(IRenderer renderer)
        {
            if (Hidden) return;
            ScreenVertex V(float vx, float vy, float u, float v) => new() { Position = new Vector2(vx, vy), Uv = new Vector2(u, v), Rgba = Rgba };
            renderer.DrawTriangles(picture,
                [V(X, Y, 0, 0), V(X + Width, Y, 1, 0), V(X + Width, Y + Height, 1, 1), V(X, Y, 0, 0), V(X + Width, Y + Height, 1, 1), V(X, Y + Height, 0, 1)],
                BlendMode.Alpha);
        }
    }

    /// <summary>
    /// Pixels that each see-through call stirs and each opaque one sets: the result depends on every call that
    /// touched a pixel since the last opaque one, and their order. Pictures are sampled at the nearest pixel
    /// to the texture coordinates at the pixel's centre, so a quad cut in pieces samples as the whole one.
    /// </summary>
    private sealed class Canvas : IRenderer
    {
        private readonly uint[] pixels = new uint[Size * Size];
        private PixelRect? clip;
        public int Calls;

        public void DrawTriangles(Texture? texture, ReadOnlySpan<ScreenVertex> triangles, BlendMode blend)
        {
            Calls++;
            for (int q = 0; q + 2 < triangles.Length; q += 6)
            {
                var quad = triangles.Slice(q, Math.Min(6, triangles.Length - q));
                float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
                foreach (var v in quad)
                {
                    minX = MathF.Min(minX, v.Position.X);
                    minY = MathF.Min(minY, v.Position.Y);
                    maxX = MathF.Max(maxX, v.Position.X);
                    maxY = MathF.Max(maxY, v.Position.Y);
                }
                Vector2 uvMin = default, uvMax = default;
                foreach (var v in quad)
                {
                    if (v.Position == new Vector2(minX, minY)) uvMin = v.Uv;
                    if (v.Position == new Vector2(maxX, maxY)) uvMax = v.Uv;
                }
                Paint((int)MathF.Floor(minX), (int)MathF.Floor(minY), (int)MathF.Ceiling(maxX), (int)MathF.Ceiling(maxY), quad[0].Rgba,
                    texture, new Vector2(minX, minY), new Vector2(maxX, maxY), uvMin, uvMax);
            }
        }

        private void Paint(int x0, int y0, int x1, int y1, uint rgba, Texture? texture, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
        {
            var image = texture?.Image;
            // Nearest by a margin far below a pixel's share of any sprite here, so rounding in the last bit of a
            // coordinate worked out another way picks the same pixel.
            static int Texel(float at, float from, float to, float uvFrom, float uvTo, int size) =>
                Math.Clamp((int)Math.Floor((uvFrom + (at - from) / (to - from) * (uvTo - uvFrom)) * size + 1e-4), 0, size - 1);
            bool Opaque(int x, int y)
            {
                if (rgba >> 24 != 255) return false;
                if (image is null) return true;
                int tx = Texel(x + 0.5f, min.X, max.X, uvMin.X, uvMax.X, image.Width);
                int ty = Texel(y + 0.5f, min.Y, max.Y, uvMin.Y, uvMax.Y, image.Height);
                return image.Rgba[(ty * image.Width + tx) * 4 + 3] == 255;
            }
            if (clip is { } c)
            {
                x0 = Math.Max(x0, c.X);
                y0 = Math.Max(y0, c.Y);
                x1 = Math.Min(x1, c.X + c.Width);
                y1 = Math.Min(y1, c.Y + c.Height);
            }
            for (int y = Math.Max(0, y0); y < Math.Min(Size, y1); y++)
                for (int x = Math.Max(0, x0); x < Math.Min(Size, x1); x++)
                    pixels[y * Size + x] = Opaque(x, y) ? rgba : pixels[y * Size + x] * 31 + rgba;
        }

        public void SetClip(PixelRect? clip) => this.clip = clip;

        public void DrawFallbackText(string text, Vector2 topLeft, float pixelSize, uint rgba) { }

        public void Clear(PixelRect area) => ForEach(area, i => pixels[i] = 0);

        public void CopyFrom(Canvas other, PixelRect area) => ForEach(area, i => pixels[i] = other.pixels[i]);

        private static void ForEach(PixelRect area, Action<int> act)
        {
            for (int y = Math.Max(0, area.Y); y < Math.Min(Size, area.Y + area.Height); y++)
                for (int x = Math.Max(0, area.X); x < Math.Min(Size, area.X + area.Width); x++)
                    act(y * Size + x);
        }

        public bool SameAs(Canvas other) => pixels.AsSpan().SequenceEqual(other.pixels);
    }
}
