using Mahjong.Engine.Scene;
using Mahjong.Game.UI;

namespace Mahjong.Game.Custom;

/// <summary>
/// "--custom N" opens board N of the Custom pack (as the pack counts, from 1) once loading is done;
/// "--drop FILE" takes a file as if it had been dropped on the window.
/// </summary>
public static class CustomArgument
{
    public static void Apply(string[] args, UIControl control)
    {
        int at = Array.IndexOf(args, "--custom");
        if (at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int number))
            control.StartScreen = () => Open(control, number - 1);
        at = Array.IndexOf(args, "--drop");
        if (at >= 0 && at + 1 < args.Length)
            Scene.Current.FindObjectsOfType<CustomBoardDrop>().FirstOrDefault()?.Drop([args[at + 1]]);
    }

    private static void Open(UIControl control, int index)
    {
        if (index < 0 || index >= CustomPack.BoardCount)
        {
            Console.Error.WriteLine($"--custom: the Custom pack has {CustomPack.BoardCount} boards; starting on the home screen.");
            control.uiHome.Show(true);
            return;
        }
        CustomPack.Select(control, index);
        ScreenTrail.LayBehind(control, control.uiGame);
        control.uiGame.Show(true);
    }
}
