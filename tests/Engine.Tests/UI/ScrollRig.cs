using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.EngineTests.UI;

/// <summary>
/// A 400 × 600 vertical scroll view in the middle of the canvas with a full-width content pinned to its top.
/// At scale 1 the view covers screen pixels x 160–560, y 340–940.
/// </summary>
internal sealed class ScrollRig
{
    public ScrollRig(float contentHeight = 2000, UiRig? ui = null)
    {
        Ui = ui ?? new UiRig();
        var view = Ui.Add("Scroll", null, new Vector2(400, 600));
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        Scroll = view.AddComponent<ScrollView>();
        var content = Ui.Add("Content", view, new Vector2(0, contentHeight));
        content.Transform.AnchorMin = new Vector2(0, 1);
        content.Transform.AnchorMax = new Vector2(1, 1);
        content.Transform.Pivot = new Vector2(0.5f, 1);
        Content = content.Transform;
        Scroll.Content = Content;
        Ui.Host.RunFrame();
    }

    public UiRig Ui { get; }
    public ScrollView Scroll { get; }
    public RectTransform Content { get; }

    /// <summary>How far the content has been pushed up from its top resting place.</summary>
    public float Offset => Content.AnchoredPosition.Y;

    /// <summary>Runs the queued input and then more frames, giving the offset after every frame.</summary>
    public List<float> Record(int extraFrames)
    {
        var offsets = new List<float>();
        while (Ui.Backend.PendingFrames > 0) { Ui.Host.RunFrame(); offsets.Add(Offset); }
        for (int i = 0; i < extraFrames; i++) { Ui.Host.RunFrame(); offsets.Add(Offset); }
        return offsets;
    }
}
