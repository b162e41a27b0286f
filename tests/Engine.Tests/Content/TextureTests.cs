using Mahjong.Engine.Content;

namespace Mahjong.EngineTests.Content;

/// <summary>A backend lets a texture's pixels go once it holds its own copy; the texture must not notice.</summary>
public class TextureTests
{
    [Fact]
    public void Released_pixels_keep_the_size_and_are_made_again_only_when_asked_for()
    {
        int made = 0;
        var texture = new Texture(() => { made++; return new PixelImage(3, 2, new byte[24]); });
        _ = texture.Image;
        texture.ReleasePixels();

        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.True(texture.IsGenerated);
        Assert.Equal(1, made);
        Assert.Equal(3, texture.Image.Width);
        Assert.Equal(2, made);
    }

    [Fact]
    public void Pixels_given_outright_are_kept_and_a_new_picture_after_a_release_is_kept()
    {
        var fixedPixels = new PixelImage(2, 2, new byte[16]);
        var plain = new Texture(fixedPixels);
        plain.ReleasePixels();
        Assert.Same(fixedPixels, plain.Image);

        var sourced = new Texture(() => new PixelImage(1, 1, new byte[4]));
        _ = sourced.Image;
        sourced.ReleasePixels();
        var replacement = new PixelImage(4, 4, new byte[64]);
        sourced.Replace(replacement);
        Assert.Same(replacement, sourced.Image);
        Assert.Equal(4, sourced.Width);
    }

    [Fact]
    public void An_unloaded_texture_leaves_the_backend_queue_once_and_is_made_again_when_shown_again()
    {
        int made = 0;
        var uploaded = new Texture(() => { made++; return new PixelImage(3, 2, new byte[24]); });
        _ = uploaded.Image;
        uploaded.BackendHandle = "gpu copy";
        uploaded.ReleasePixels();
        var neverUploaded = new Texture(() => new PixelImage(1, 1, new byte[4]));
        _ = neverUploaded.Image;

        neverUploaded.Unload();
        uploaded.Unload();

        Assert.Same(uploaded, Texture.TakeUnload());
        Assert.Null(Texture.TakeUnload());
        // Not made until asked for, so a tile set let go is drawn again in one go before it is next shown.
        Assert.False(uploaded.IsGenerated);
        Assert.False(neverUploaded.IsGenerated);
        Assert.Equal((3, 2), (uploaded.Width, uploaded.Height));
        Assert.Equal((1, 1), (neverUploaded.Width, neverUploaded.Height));
        Assert.Equal(1, made);
        _ = uploaded.Image;
        Assert.Equal(2, made);
    }
}
