using System.Numerics;
using Mahjong.Engine.Backends;
using Mahjong.Engine.UI;

namespace Mahjong.EngineTests.Backends;

public class StraightQuadTests
{
    private static ScreenVertex V(float x, float y, float u, float v) => new() { Position = new Vector2(x, y), Uv = new Vector2(u, v), Rgba = 0xFFFFFFFFu };

    public static TheoryData<string, ScreenVertex[], bool> Quads => new()
    {
        { "upright", [V(0, 0, 0, 0), V(10, 0, 1, 0), V(10, 20, 1, 1), V(0, 0, 0, 0), V(10, 20, 1, 1), V(0, 20, 0, 1)], true },
        { "mirrored picture", [V(0, 0, 1, 0), V(10, 0, 0, 0), V(10, 20, 0, 1), V(0, 0, 1, 0), V(10, 20, 0, 1), V(0, 20, 1, 1)], true },
        { "other diagonal", [V(0, 0, 0, 0), V(10, 0, 1, 0), V(0, 20, 0, 1), V(10, 0, 1, 0), V(10, 20, 1, 1), V(0, 20, 0, 1)], true },
        { "turned", [V(5, 0, 0, 0), V(10, 10, 1, 0), V(5, 20, 1, 1), V(5, 0, 0, 0), V(5, 20, 1, 1), V(0, 10, 0, 1)], false },
        { "picture turned a quarter", [V(0, 0, 0, 1), V(10, 0, 0, 0), V(10, 20, 1, 0), V(0, 0, 0, 1), V(10, 20, 1, 0), V(0, 20, 1, 1)], false },
        { "one half twice", [V(0, 0, 0, 0), V(10, 0, 1, 0), V(10, 20, 1, 1), V(0, 0, 0, 0), V(10, 0, 1, 0), V(10, 20, 1, 1)], false },
        { "halves overlapping", [V(10, 0, 1, 0), V(10, 20, 1, 1), V(0, 20, 0, 1), V(0, 0, 0, 0), V(10, 20, 1, 1), V(0, 20, 0, 1)], false },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void Only_two_triangles_filling_an_upright_rectangle_with_their_picture_along_its_sides_make_a_straight_quad(string what, ScreenVertex[] quad, bool straight)
    {
        Assert.True(StraightQuad.Of(quad).HasValue == straight, what);
    }

    [Fact]
    public void A_piece_takes_the_texture_coordinates_of_its_place_on_the_whole_quad()
    {
        var quad = StraightQuad.Of([V(0.5f, 0, 1, 0), V(40.5f, 0, 0, 0), V(40.5f, 20, 0, 1), V(0.5f, 0, 1, 0), V(40.5f, 20, 0, 1), V(0.5f, 20, 1, 1)])!.Value;
        var pieces = new ScreenVertex[12];
        // One piece reaches past the quad's left side, one lies inside it, one misses it.
        int n = quad.Cut(0xFF00FF00u, [new PixelRect(-5, 0, 15, 5), new PixelRect(20, 10, 10, 10), new PixelRect(50, 0, 4, 4)], pieces);

        Assert.Equal(12, n);
        Assert.Equal(new Vector2(0.5f, 0), pieces[0].Position);
        Assert.Equal(new Vector2(1, 0), pieces[0].Uv);
        Assert.Equal(new Vector2(10, 5), pieces[2].Position);
        Assert.Equal(new Vector2(1 - 9.5f / 40, 0.25f), pieces[2].Uv);
        Assert.Equal(new Vector2(20, 10), pieces[6].Position);
        Assert.Equal(new Vector2(30, 20), pieces[8].Position);
        Assert.Equal(new Vector2(1 - 19.5f / 40, 1 - 29.5f / 40), new Vector2(pieces[6].Uv.X, pieces[8].Uv.X));
        Assert.All(pieces, v => Assert.Equal(0xFF00FF00u, v.Rgba));
    }
}
