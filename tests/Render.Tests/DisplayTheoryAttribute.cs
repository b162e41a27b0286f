namespace Mahjong.RenderTests;

/// <summary>A theory that needs a real display; skipped where there is none.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayFactAttribute.HasDisplay) Skip = "No display (run under xvfb-run to include window tests).";
    }
}
