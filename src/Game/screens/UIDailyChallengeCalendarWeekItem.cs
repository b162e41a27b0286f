using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

/// <summary>One weekday name over a column of the calendar grid.</summary>
public sealed class UIDailyChallengeCalendarWeekItem : Component
{
    private const string TemplateName = "UIDailyChallengeCalendarWeekItem";

    public Text mText = null!;

    public static UIDailyChallengeCalendarWeekItem? Create(GameObject parent) =>
        ItemTemplate.Create<UIDailyChallengeCalendarWeekItem>(TemplateName, Build, parent);

    public void SetWeekText(string week) => mText.Value = week + ".";

    // The name sits low in its cell, close to the days it heads.
    private static GameObject Build(GameObject? parent)
    {
        var go = new GameObject(TemplateName, parent);
        go.Transform.SizeDelta = UIDailyChallengeCalendarDateItem.Size;
        var item = go.AddComponent<UIDailyChallengeCalendarWeekItem>();
        item.mText = Label(go, "Text", new Vector2(0, -18), new Vector2(84, 36), 24, SoftInk, bold: true);
        return go;
    }
}
