using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>A PNG file of the next finished frame, when one is asked for.</summary>
internal sealed class NextFrameScreenshot
{
    private string? path;

    public bool Requested => path is not null;

    public void Request(string file) => path = file;

    /// <summary>Saves what the framebuffer drawn into holds now, if a screenshot is asked for.</summary>
    public void SaveIfRequested()
    {
        if (path is null) return;
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        RL.ExportImage(image, path);
        RL.UnloadImage(image);
        path = null;
    }
}
