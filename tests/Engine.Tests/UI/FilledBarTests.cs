using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.EngineTests.UI;

public class FilledBarTests
{
    private sealed class Capture : Component, IMeshModifier
    {
        public List<UIVertex> Last { get; private set; } = new();
        public void ModifyMesh(List<UIVertex> triangles) => Last = triangles.ToList();
    }

    // A 400 × 26 bar; its sprite has ends 28 units wide on each side (56 px at 2 px a unit).
    private static (float Left, float Right) Drawn(float fill, int origin = 0, bool sliced = true)
    {
        var rig = new UiRig();
        var go = rig.Add("Bar", null, new Vector2(400, 26));
        var texture = new Texture(new PixelImage(240, 56, new byte[240 * 56 * 4]), "bar");
        var image = go.AddComponent(new Image
        {
            Sprite = new Sprite(texture, 2, sliced ? new SpriteBorder(56, 48, 56, 48) : null),
            Type = ImageType.Filled,
            FillAmount = fill,
            FillOrigin = origin,
        });
        var capture = go.AddComponent<Capture>();
        rig.Host.RunFrames(1);
        if (capture.Last.Count == 0) return (0, 0);
        return (capture.Last.Min(v => v.Position.X) - image.Transform.Rect.X, capture.Last.Max(v => v.Position.X) - image.Transform.Rect.X);
    }

    // Any progress shows a pill as long as the bar is high; larger shares grow to their own length.
    [Theory]
    [InlineData(0f, 0, 0f, 0f)]
    [InlineData(1f / 31, 0, 0f, 26f)]
    [InlineData(9f / 360, 0, 0f, 26f)]
    [InlineData(0.5f, 0, 0f, 200f)]
    [InlineData(1f, 0, 0f, 400f)]
    [InlineData(1f / 31, 1, 374f, 400f)]
    public void A_sliced_bar_grows_and_never_shows_less_than_a_pill(float fill, int origin, float left, float right)
    {
        var (l, r) = Drawn(fill, origin);
        Assert.Equal(left, l, 2);
        Assert.Equal(right, r, 2);
    }

    [Fact]
    public void A_picture_without_ends_is_still_cut_to_its_share()
    {
        var (l, r) = Drawn(1f / 32, sliced: false);
        Assert.Equal((0f, 12.5f), (l, r));
    }
}
