using Mahjong.Engine.Scene;

namespace Mahjong.GameTests.Ui;

public sealed class PopupTests
{
    private const float Frame = DialogStage.Frame;
    private const double Eps = 1e-6;

    [Fact]
    public void A_popup_hands_the_top_back_at_once_and_is_destroyed_a_tenth_of_a_second_after_its_close_animation()
    {
        var stage = new DialogStage();
        var screen = stage.AddScreen("S");
        var popup = stage.AddPopup<TestPopup>("P", (0.2f, 0f));
        screen.Show(true);
        popup.Show(true);
        Assert.Same(screen, popup.FloatParent);
        Assert.Equal(new[] { popup }, screen.GetFloatSonDialog());
        Assert.Same(popup, DialogStage.Top);
        Assert.Same(popup.GameObject, stage.Canvas.Children[^1]);
        stage.Seconds(0.3f);

        stage.Watch(popup);
        stage.Events.Clear();
        double g = GameTime.Time;
        popup.Close(true);
        Assert.Same(screen, DialogStage.Top);
        Assert.Empty(screen.GetFloatSonDialog());
        Assert.Equal(new[] { "P.beforeCloseCallback" }, stage.Events.Names);
        stage.Seconds(0.2f);
        Assert.True(popup.IsShow());
        stage.Seconds(0.15f);

        Assert.Equal(new[] { "P.beforeCloseCallback", "P.afterCloseCallback", "P.AfterClose" }, stage.Events.Names);
        Assert.InRange(stage.Events.Of("P.AfterClose").Time - g, Frame + 0.3 - Eps, 3 * Frame + 0.3);
        Assert.True(popup == null, "a destroyed pop-up counts as empty");
        Assert.True(screen.IsShow(), "the screen under a pop-up is neither shown again nor hidden");
        Assert.DoesNotContain("S.BeforeShow", stage.Events.Names);
    }

    [Fact]
    public void A_popup_over_a_popup_signs_in_to_the_popup_and_closing_it_gives_the_top_back()
    {
        var stage = new DialogStage();
        var screen = stage.AddScreen("S");
        var lower = stage.AddPopup<TestPopup>("Lower");
        var upper = stage.AddPopup<TestPopup>("Upper");
        screen.Show(true);
        lower.Show(true);
        upper.Show(true);
        Assert.Same(lower, upper.FloatParent);
        Assert.Equal(new[] { lower }, screen.GetFloatSonDialog());
        Assert.Equal(new[] { upper }, lower.GetFloatSonDialog());

        upper.Close(true);
        Assert.Same(lower, DialogStage.Top);
        Assert.Empty(lower.GetFloatSonDialog());
    }

    [Fact]
    public void The_back_key_closes_only_the_popup_on_top_then_the_screen_under_it()
    {
        var stage = new DialogStage();
        var home = stage.AddScreen("Home");
        var screen = stage.AddScreen("S");
        screen.SetParentDialog(home);
        var lower = stage.AddPopup<TestPopup>("Lower", (0.1f, 0f));
        var upper = stage.AddPopup<TestPopup>("Upper", (0.1f, 0f));
        screen.Show(true);
        lower.Show(true);
        upper.Show(true);
        stage.Seconds(0.2f);

        stage.PressBack();
        Assert.Same(lower, DialogStage.Top);
        Assert.True(screen.IsShow() && lower.IsShow());
        stage.Seconds(0.3f);
        Assert.True(upper == null);

        stage.PressBack();
        Assert.Same(screen, DialogStage.Top);
        stage.Seconds(0.3f);
        Assert.True(lower == null);
        Assert.True(screen.IsShow());
        Assert.False(home.IsShow());

        stage.PressBack();
        stage.Frames(1);
        Assert.True(home.IsShow());
        Assert.False(screen.IsShow());
    }

    [Fact]
    public void A_back_key_popup_that_must_be_answered_holds_the_key_for_itself_and_the_screen_under_it()
    {
        var stage = new DialogStage();
        var screen = stage.AddScreen("S");
        var popup = stage.AddPopup<AnswerPopup>("Answer");
        screen.Show(true);
        popup.Show(true);
        stage.Frames(2);
        stage.PressBack();
        stage.Seconds(0.3f);
        Assert.True(popup.IsShow());
        Assert.True(screen.IsShow());
    }

    [Fact]
    public void A_popup_destroyed_without_closing_counts_as_empty_everywhere()
    {
        var stage = new DialogStage();
        var home = stage.AddScreen("Home");
        var screen = stage.AddScreen("S");
        screen.SetParentDialog(home);
        var popup = stage.AddPopup<TestPopup>("P");
        screen.Show(true);
        popup.Show(true);
        stage.Frames(1);
        SceneObject.Destroy(popup.GameObject);
        stage.Frames(1);

        Assert.True(popup == null);
        Assert.Null(DialogStage.Top);
        var orphan = stage.AddPopup<TestPopup>("Orphan");
        orphan.Show(false);
        Assert.Null(orphan.FloatParent);
        orphan.Close(false);

        // The dead entry left in the screen's list does not hold the back key.
        stage.PressBack();
        Assert.False(screen.IsShow());
        Assert.True(home.IsShow());
    }

    [Fact]
    public void Showing_the_top_popup_again_keeps_its_parent_instead_of_floating_over_itself()
    {
        var stage = new DialogStage();
        var screen = stage.AddScreen("S");
        var popup = stage.AddPopup<TestPopup>("P");
        screen.Show(true);
        popup.Show(true);
        popup.Show(true);
        Assert.Same(screen, popup.FloatParent);
        Assert.Empty(popup.GetFloatSonDialog());
        stage.Frames(2);
        stage.PressBack();
        Assert.Same(screen, DialogStage.Top);
        stage.Seconds(0.2f);
        Assert.True(popup == null);
    }
}
