using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

public sealed partial class UIPause
{
    /// <summary>
    /// The settings panel with a third switch for board fitting, over exit and restart side by side and the
    /// wide resume button.
    /// </summary>
    public static void Build(UIPause pause)
    {
        var panel = UIOption.SettingsPanel(pause, "Paused", 700);
        pause.mToggleMusic = UIOption.SettingToggle(panel, "Music", "Music", new Vector2(-180, 170), "MusicOff");
        pause.mToggleSound = UIOption.SettingToggle(panel, "Sound", "Sound", new Vector2(0, 170), "SoundOff");
        pause.mToggleAutoFit = UIOption.SettingToggle(panel, "AutoFit", "Auto Fit", new Vector2(180, 170));

        Button(panel, "Home", "UI/ButtonSecondary", "Home", "Exit", Ink, new Vector2(-140, -70), 250, pause.ExitGame);
        Button(panel, "Restart", "UI/ButtonSecondary", "Restart", "Restart", Ink, new Vector2(140, -70), 250, pause.RestartGame);
        Button(panel, "Resume", "UI/ButtonPrimary", "Play", "Resume", Color.White, new Vector2(0, -210), 530, pause.DoClose);
    }

    private static void Button(GameObject panel, string name, string sprite, string icon, string caption, Color ink,
        Vector2 at, float width, Action onClick)
    {
        var button = Picture(panel, name, sprite, new Vector2(width, 104), at, ImageType.Sliced);
        Tappable(button, onClick);
        Picture(button.GameObject, "Icon", "UI/Icon/" + icon, new Vector2(50, 50), new Vector2(-86, 4));
        Label(button.GameObject, "Label", new Vector2(28, 4), new Vector2(170, 70), 34, ink, bold: true).Value = caption;
    }
}
