using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;

namespace Mahjong.GameTests.Ui;

public sealed class ToggleAndSafeAreaTests
{
    [Fact]
    public void A_clicked_toggle_flips_shows_the_other_object_and_reports_once_while_SetState_reports_nothing()
    {
        var stage = new DialogStage();
        var go = new GameObject("Toggle", stage.Canvas);
        var toggle = go.AddComponent<UIToggle>();
        toggle.mToggleOn = new GameObject("On", go);
        toggle.mToggleOff = new GameObject("Off", go);
        toggle.mToggleOn.AddComponent<Image>();
        toggle.mToggleOff.AddComponent<Image>();
        var reported = new List<bool>();
        toggle.SetOnClickCallback(reported.Add);
        stage.Frames(1);

        toggle.SetState(true);
        Assert.True(toggle.mIsOn);
        Assert.True(toggle.mToggleOn.ActiveSelf);
        Assert.False(toggle.mToggleOff.ActiveSelf);
        Assert.Empty(reported);

        // A real click in the middle of the screen, where the toggle's images lie.
        stage.Backend.Tap(new Vector2(360, 640));
        stage.Frames(2);
        Assert.False(toggle.mIsOn);
        Assert.False(toggle.mToggleOn.ActiveSelf);
        Assert.True(toggle.mToggleOff.ActiveSelf);
        Assert.Equal(new[] { false }, reported);

        stage.Backend.Tap(new Vector2(360, 640));
        stage.Frames(2);
        Assert.Equal(new[] { false, true }, reported);
        Assert.True(toggle.mToggleOn.ActiveSelf);
    }

    [Fact]
    public void On_a_screen_without_cut_outs_the_safe_area_anchors_span_the_whole_parent_and_offsets_stay()
    {
        var stage = new DialogStage();
        stage.Frames(1);
        var go = new GameObject("Safe", stage.Canvas);
        go.Transform.SizeDelta = new Vector2(-10, -20);
        go.AddComponent<ScreenSafeArea>();
        Assert.Equal(Vector2.Zero, go.Transform.AnchorMin);
        Assert.Equal(Vector2.One, go.Transform.AnchorMax);
        Assert.Equal(new Vector2(-10, -20), go.Transform.SizeDelta);
    }
}
