using Mahjong.Game.UI;

namespace Mahjong.Game.Screens;

/// <summary>No video is ready, so the offer gives nothing this time.</summary>
public sealed partial class UITipVideoUnavailable : UIFloatDialog
{
}
