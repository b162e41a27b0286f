using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Ads.House;

/// <summary>
/// A full-screen house ad: a dark cover that takes every tap, a panel that says plainly it is a house ad
/// and shows one of the game's own pictures, and a close button.
/// </summary>
public abstract class HouseAdOverlay : Component
{
    private bool closed;

    /// <summary>Raised once, when the ad has gone.</summary>
    public event Action? Closed;

    public Text Caption { get; private set; } = null!;
    public GameObject CloseButton { get; private set; } = null!;

    /// <summary>Builds the overlay on the stage and puts it up; null when another ad is already up.</summary>
    protected static T? Open<T>(HouseAdCreative creative, string badge) where T : HouseAdOverlay, new()
    {
        var stage = HouseAdStage.Instance;
        if (stage is null) return null;
        var go = new GameObject("House" + typeof(T).Name, stage.GameObject);
        go.Transform.Stretch();
        go.AddComponent(new Image { Color = new Color(0.03f, 0.02f, 0.02f, 0.92f) });
        var overlay = go.AddComponent<T>();
        overlay.Build(creative, badge);
        return stage.Show(overlay) ? overlay : null;
    }

    private void Build(HouseAdCreative creative, string badge)
    {
        var panel = Child(GameObject, "Panel", new Vector2(620, 900), new Vector2(0, 10));
        Panel(panel, "Back", Cream);
        var header = Picture(panel, "Header", "UI/PanelHeader", new Vector2(440, 90), new Vector2(0, 400), Engine.UI.ImageType.Sliced);
        Label(header.GameObject, "Badge", new Vector2(0, 4), new Vector2(420, 70), 38, Cream, bold: true).Value = badge;
        Label(panel, "From", new Vector2(0, 318), new Vector2(560, 40), 26, SoftInk).Value = "An ad for the game you are playing";

        var picture = Picture(panel, "Picture", creative.Picture, new Vector2(420, 400), new Vector2(0, 60));
        picture.PreserveAspect = true;
        PictureMade(picture);
        Label(panel, "Title", new Vector2(0, -180), new Vector2(560, 60), 44, Ink, bold: true).Value = creative.Title;
        Label(panel, "Line", new Vector2(0, -232), new Vector2(560, 44), 25, SoftInk).Value = creative.Line;
        Caption = Label(panel, "Caption", new Vector2(0, -330), new Vector2(560, 56), 34, Ink, bold: true);

        var close = RoundButton(panel, "Close", "Close", new Vector2(-16, -16), new Vector2(1, 1), () => Back(), 84);
        CloseButton = close.GameObject;
    }

    /// <summary>A hook for the video to set its picture in motion.</summary>
    protected virtual void PictureMade(Image picture) { }

    /// <summary>The close button and the back key.</summary>
    public abstract void Back();

    protected void Close()
    {
        if (closed) return;
        closed = true;
        Destroy(GameObject);
        Closed?.Invoke();
    }
}
