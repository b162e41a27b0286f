using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Game.UI;

namespace Mahjong.GameTests.Ui;

public sealed class CreateTests
{
    /// <summary>Registered only here, so no other test sees a template by this name.</summary>
    private sealed class CreatedPopup : UIFloatDialog
    {
    }

    static CreateTests()
    {
        Resources.RegisterPrefab(nameof(CreatedPopup), parent =>
        {
            // A template laid out somewhere else, which Create puts in place under the canvas.
            var go = new GameObject(nameof(CreatedPopup));
            go.Transform.LocalScale = new Vector2(3, 3);
            go.Transform.SizeDelta = new Vector2(40, 50);
            go.Transform.AnchoredPosition = new Vector2(7, 9);
            go.AddComponent<CreatedPopup>();
            return go;
        });
        Resources.RegisterPrefab("NotADialog", parent => new GameObject("NotADialog", parent));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(nameof(CreatedPopup))]
    public void Create_builds_the_template_under_the_parent_at_its_origin_with_unit_scale_and_no_size_offset(string? name)
    {
        var stage = new DialogStage();
        var popup = UIDialog.Create<CreatedPopup>(stage.Canvas, name);
        Assert.NotNull(popup);
        Assert.Same(stage.Canvas, popup.GameObject.Parent);
        Assert.Equal(Vector2.Zero, popup.Transform.LocalPosition);
        Assert.Equal(Vector2.One, popup.Transform.LocalScale);
        Assert.Equal(Vector2.Zero, popup.Transform.SizeDelta);
    }

    [Fact]
    public void A_missing_template_or_one_without_the_dialog_gives_nothing()
    {
        var stage = new DialogStage();
        Assert.Null(UIDialog.Create<CreatedPopup>(stage.Canvas, "NoSuchTemplate"));
        Assert.Null(UIDialog.Create<CreatedPopup>(stage.Canvas, "NotADialog"));
        stage.Frames(1);
        Assert.Empty(stage.Canvas.Children);
    }
}
