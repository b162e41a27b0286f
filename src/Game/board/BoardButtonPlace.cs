using System.Numerics;
using Mahjong.Engine.UI;
using Mahjong.Rules;

namespace Mahjong.Game.Board;

/// <summary>
/// Where a board button sits: in the row along the bottom of a portrait screen (RowX from the middle), or in
/// the column at one side of a landscape one (Side −1 left, 1 right; ColumnY from the middle of the board's room).
/// </summary>
public sealed record BoardButtonPlace(RectTransform Button, float RowX, int Side, float ColumnY)
{
    /// <summary>Height of the button row's middle above the bottom of a portrait screen.</summary>
    public const float RowY = 178;

    public void Apply(BoardRoom room)
    {
        if (!room.Wide)
        {
            Button.AnchorMin = Button.AnchorMax = new Vector2(0.5f, 0);
            Button.AnchoredPosition = new Vector2(RowX, RowY);
            return;
        }
        Button.AnchorMin = Button.AnchorMax = new Vector2(Side < 0 ? 0 : 1, 0.5f);
        Button.AnchoredPosition = new Vector2(-Side * BoardRoom.SideColumn / 2, room.Centre.Y + ColumnY);
    }
}
