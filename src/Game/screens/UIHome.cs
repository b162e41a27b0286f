namespace Mahjong.Game.UI;

/// <summary>The home screen. The back key does nothing here: it is the first screen.</summary>
public sealed class UIHome : UIDialog
{
    public override void DoClose() { }
}
