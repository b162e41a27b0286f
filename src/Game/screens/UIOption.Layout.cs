using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UIOption
{
    /// <summary>
    /// A dimmed screen under a cream panel: the title, the music and sound switches, the moves-left and undo
    /// switches, the keys, the statistics, and close.
    /// </summary>
    public static void Build(UIOption option)
    {
        // As tall as the statistics panel, so that its close button hides this one's when it opens over it.
        var panel = SettingsPanel(option, "Options", UIStatistics.Height);
        option.mToggleMusic = SettingToggle(panel, "Music", "Music", new Vector2(-110, 340), "MusicOff");
        option.mToggleSound = SettingToggle(panel, "Sound", "Sound", new Vector2(110, 340), "SoundOff");
        option.mToggleMovesLeft = SettingToggle(panel, "Moves", "Moves left", new Vector2(-110, 70));
        option.mToggleUndo = SettingToggle(panel, "Undo", "Undo", new Vector2(110, 70));
        for (int i = 0; i < KeyGuide.Lines.Length; i++)
            Label(panel, "Keys" + i, new Vector2(0, -96 - 36 * i), new Vector2(540, 36), 26, Ink).Value = KeyGuide.Lines[i];
        TipPanel.Button(panel, "Statistics", false, "Crown", "Statistics", new Vector2(0, -420), option.ShowStatistics, 340);
    }

    /// <summary>
    /// The body both settings pop-ups share: a dim that takes the taps behind it, a panel of the given height
    /// with its header, a close button, and a fade.
    /// </summary>
    internal static GameObject SettingsPanel(UIFloatDialog dialog, string title, float height)
    {
        var root = dialog.GameObject;
        root.AddComponent(new Image { Color = new Color(0.05f, 0.02f, 0.02f, 0.6f) });
        AddFade(dialog);
        var panel = Child(root, "Panel", new Vector2(600, height));
        Panel(panel, "Back", Cream);
        var header = Picture(panel, "Header", "UI/PanelHeader", new Vector2(420, 100), new Vector2(0, height / 2), ImageType.Sliced);
        Label(header.GameObject, "Title", new Vector2(0, 4), new Vector2(400, 80), 46, Cream, bold: true).Value = title;
        RoundButton(panel, "Close", "Close", TipPanel.CloseInsideCorner, Vector2.One, dialog.DoClose, 84);
        return panel;
    }

    /// <summary>
    /// A round switch showing the on icon or its off icon, with its name underneath; without an off icon the
    /// off state is the on icon faded.
    /// </summary>
    internal static UIToggle SettingToggle(GameObject panel, string name, string caption, Vector2 at, string? offIcon = null)
    {
        string icon = name;
        var back = Picture(panel, "Toggle" + name, "UI/ButtonRound", new Vector2(132, 132), at);
        back.RaycastTarget = true;
        var toggle = back.GameObject.AddComponent<UIToggle>();
        toggle.mToggleOn = Picture(back.GameObject, "On", "UI/Icon/" + icon, new Vector2(76, 76)).GameObject;
        var off = Picture(back.GameObject, "Off", "UI/Icon/" + (offIcon ?? icon), new Vector2(76, 76));
        if (offIcon == null) off.Color = new Color(1, 1, 1, 0.35f);
        toggle.mToggleOff = off.GameObject;
        Label(panel, name + "Caption", at + new Vector2(0, -96), new Vector2(200, 44), 30, Ink, bold: true).Value = caption;
        toggle.SetState(true);
        return toggle;
    }
}
