using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game;
using Mahjong.Game.UI;
using Mahjong.GameTests.Board;

namespace Mahjong.GameTests.Ui;

/// <summary>
/// Every pop-up a player can open, registered templates and resident pop-ups alike, opened with plausible
/// data over the screen it sits on: it must draw its panel, title and buttons on the screen, every button
/// must lead out of it, and a pop-up that the back key closes must show a close button too.
/// </summary>
public class AllDialogsTests
{
    // The theme tabs switch the grid under them; they are not ways out.
    private static readonly string[] Tabs = ["BgTap", "MahjongTap"];

    private static readonly Rect Screen = new(0, 0, 720, 1280);

    [Fact]
    public void Every_pop_up_draws_its_panel_and_every_button_leads_out()
    {
        var problems = new List<string>();
        foreach (var name in PopupNames())
        {
            using var rig = new UIGameBoardRig();
            var dialog = Open(rig, name);
            if (dialog == null)
            {
                problems.Add($"{name}: does not open");
                continue;
            }
            problems.AddRange(DrawProblems(dialog).Select(p => $"{name}: {p}"));
            var buttons = VisibleButtons(dialog);
            bool hasClose = buttons.Any(b => b.GameObject.Name == "Close");

            rig.Rig.Backend.PressKey(Key.Escape);
            if (Within(rig, 1, () => Gone(dialog)) && !hasClose) problems.Add($"{name}: the back key closes it but it shows no close button");

            for (int i = 0; i < buttons.Count; i++)
            {
                using var again = new UIGameBoardRig();
                var fresh = Open(again, name)!;
                var button = VisibleButtons(fresh)[i];
                var hit = CanvasWalker.Raycast(again.Rig.Scene, button.Transform.Position);
                if (hit?.GameObject != button.GameObject)
                {
                    problems.Add($"{name}: {button.GameObject.Name} is covered by {hit?.GameObject.Name ?? "nothing"}");
                    continue;
                }
                again.Rig.Backend.Tap(button.Transform.Position);
                if (IsInnerControl(button)) continue;
                if (!Within(again, 5, () => Gone(fresh) || CurrentTopDialog.Instance!.mCurrentTopDialog != fresh))
                    problems.Add($"{name}: {button.GameObject.Name} leaves it open");
            }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void The_show_option_knows_every_pop_up()
    {
        using var rig = new StartUpRig();
        Assert.Empty(PopupNames().Except(ShowOption.Names));
        Assert.Empty(DialogNames(rig).Except(ShowOption.Names));
    }

    private static List<string> PopupNames()
    {
        using var rig = new StartUpRig();
        return DialogTemplates.Names.Concat(rig.Scene.FindObjectsOfType<UIFloatDialog>().Select(d => d.Name)).Distinct().ToList();
    }

    private static IEnumerable<string> DialogNames(StartUpRig rig) =>
        DialogTemplates.Names.Concat(rig.Scene.FindObjectsOfType<UIDialog>().Select(d => d.Name));

    /// <summary>Opens the named pop-up as "--show" does and runs until its show and anything it brings in are over.</summary>
    private static UIDialog? Open(UIGameBoardRig rig, string name)
    {
        UrlOpener.Override = _ => true;
        rig.Control.StartCoroutine(ShowOption.Show(rig.Control, name));
        UIDialog? Find() => rig.Control.canvas.Children.Where(c => c.Name == name && c.ActiveSelf)
            .Select(c => c.GetComponent<UIDialog>()).LastOrDefault(d => d != null);
        // Settled: its buttons are in and nothing of it moves any more (the level win brings its own in late).
        bool Settled() => Find() is { } d && VisibleButtons(d).Count > 0
            && !d.GameObject.GetComponentsInChildren<Mahjong.Engine.Tweens.TweenAnimation>().Any(t => t.IsPlaying);
        Within(rig, 8, Settled);
        rig.RunSeconds(0.2f);
        return Find();
    }

    /// <summary>Runs frames until the condition holds or the seconds are up; whether it held.</summary>
    private static bool Within(UIGameBoardRig rig, float seconds, Func<bool> condition)
    {
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            if (condition()) return true;
            rig.Rig.Host.RunFrame();
        }
        return condition();
    }

    // Cells of a list and tabs choose something inside the pop-up rather than leave it.
    private static bool IsInnerControl(Button button)
    {
        if (Tabs.Contains(button.GameObject.Name)) return true;
        for (var go = button.GameObject.Parent; go != null; go = go.Parent)
            if (go.GetComponent<ScrollView>() != null) return true;
        return false;
    }

    private static bool Gone(UIDialog dialog) => dialog == null || !dialog.IsShow();

    private static List<Button> VisibleButtons(UIDialog dialog) =>
        dialog.GameObject.GetComponentsInChildren<Button>().Where(b => b.TargetGraphic is { } g && Visible(g) && Inside(g)).ToList();

    private static IEnumerable<string> DrawProblems(UIDialog dialog)
    {
        var graphics = dialog.GameObject.GetComponentsInChildren<Graphic>().Where(Visible).ToList();
        if (!graphics.OfType<Image>().Any(g => g.Sprite != null && Inside(g))) yield return "no picture on the screen";
        if (!graphics.OfType<Text>().Any(t => t.Value.Length > 0 && Inside(t))) yield return "no text on the screen";
        if (VisibleButtons(dialog).Count == 0) yield return "no button on the screen";
        foreach (var button in dialog.GameObject.GetComponentsInChildren<Button>())
            if (button.TargetGraphic is { } g && Visible(g) && !Inside(g)) yield return $"{button.GameObject.Name} is off the screen";
    }

    // Shown, not faded out and not shrunk to nothing.
    private static bool Visible(Graphic g)
    {
        if (!g.GameObject.ActiveInHierarchy || !g.Enabled) return false;
        float alpha = g.Color.A * g.Tint.A;
        for (var go = g.GameObject; go != null; go = go.Parent)
            if (go.GetComponent<CanvasGroup>() is { } group) alpha *= group.Alpha;
        var bounds = WorldBounds(g);
        return alpha > 0.05f && bounds.Width > 2 && bounds.Height > 2;
    }

    private static bool Inside(Graphic g)
    {
        var b = WorldBounds(g);
        return b.X >= Screen.X - 1 && b.Y >= Screen.Y - 1 && b.XMax <= Screen.XMax + 1 && b.YMax <= Screen.YMax + 1;
    }

    private static Rect WorldBounds(Graphic g) => CanvasWalker.WorldBounds(g.Transform.Rect, g.Transform.LocalToWorld);
}
