using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.UI;

public sealed partial class UIPause
{
    /// <summary>The settings panel with a third switch for board fitting, over the resume and exit buttons.</summary>
    public static void Build(UIPause pause)
    {
        var panel = UIOption.SettingsPanel(pause, "Paused", 560);
        pause.mToggleMusic = UIOption.SettingToggle(panel, "Music", "Music", new Vector2(-180, 100), "MusicOff");
        pause.mToggleSound = UIOption.SettingToggle(panel, "Sound", "Sound", new Vector2(0, 100), "SoundOff");
        pause.mToggleAutoFit = UIOption.SettingToggle(panel, "AutoFit", "Auto Fit", new Vector2(180, 100));

        Button(panel, "Home", "UI/ButtonSecondary", "Home", "Exit", Ink, new Vector2(-140, -170), pause.ExitGame);
        Button(panel, "Resume", "UI/ButtonPrimary", "Play", "Resume", Color.White, new Vector2(140, -170), pause.DoClose);
    }

    private static void Button(GameObject panel, string name, string sprite, string icon, string caption, Color ink,
        Vector2 at, Action onClick)
    {
        var button = Picture(panel, name, sprite, new Vector2(250, 104), at, ImageType.Sliced);
        Tappable(button, onClick);
        Picture(button.GameObject, "Icon", "UI/Icon/" + icon, new Vector2(50, 50), new Vector2(-86, 4));
        Label(button.GameObject, "Label", new Vector2(28, 4), new Vector2(170, 70), 34, ink, bold: true).Value = caption;
    }
}
