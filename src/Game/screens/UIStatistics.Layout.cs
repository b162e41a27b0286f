using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Data;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;
using Mahjong.Rules;

namespace Mahjong.Game.Screens;

public sealed partial class UIStatistics
{
    internal const float Height = 1080;
    private const float RowHeight = 38;
    private const float PackWidth = 250;

    // Four figures fill a row of the 600-wide panel.
    private static readonly float[] FourColumns = [-204, -68, 68, 204];
    private static readonly float[] ThreeColumns = [-180, 0, 180];

    /// <summary>
    /// The title and close over four blocks: games with the stars, the daily challenge, levels completed per
    /// pack in two columns, and the best and average winning time per board size; a line says what counts as a game.
    /// </summary>
    public static void Build(UIStatistics statistics)
    {
        var panel = TipPanel.Body(statistics, "Statistics", Height, closeButton: true, TipPanel.CloseInsideCorner);

        Section(panel, "Games", "Games", 455);
        statistics.mPlayed = Figure(panel, "Played", "Played", FourColumns[0], 400);
        statistics.mWon = Figure(panel, "Won", "Won", FourColumns[1], 400);
        statistics.mWinRate = Figure(panel, "WinRate", "Win rate", FourColumns[2], 400);
        statistics.mStars = Figure(panel, "Stars", "Stars", FourColumns[3], 400);

        Section(panel, "Daily", "Daily challenge", 295);
        statistics.mDailyThisMonth = Figure(panel, "ThisMonth", "This month", ThreeColumns[0], 240);
        statistics.mStreak = Figure(panel, "Streak", "Day streak", ThreeColumns[1], 240);
        statistics.mBestStreak = Figure(panel, "BestStreak", "Best streak", ThreeColumns[2], 240);

        Section(panel, "Packs", "Levels completed", 135);
        int perColumn = (StatisticsFigures.PackCount + 1) / 2;
        for (int pack = 0; pack < StatisticsFigures.PackCount; pack++)
        {
            float x = pack < perColumn ? -140 : 140, y = 90 - RowHeight * (pack % perColumn);
            var (at, size) = (new Vector2(x, y), new Vector2(PackWidth, RowHeight));
            Label(panel, "PackName" + pack, at, size, 28, SoftInk, TextAnchor.MiddleLeft).Value = PackName(pack);
            statistics.mPackTexts.Add(Label(panel, "PackDone" + pack, at, size, 28, Ink, TextAnchor.MiddleRight, true));
        }

        Section(panel, "Times", "Winning times", -195);
        TableRow(panel, "TimesHead", -238, SoftInk, false, "Tiles", "Best", "Average");
        for (int band = 0; band < TileBand.Count; band++)
        {
            var (best, average) = TableRow(panel, "Band" + band, -278 - RowHeight * band, Ink, true, TileBand.Name(band), "", "");
            statistics.mBandBestTexts.Add(best);
            statistics.mBandAverageTexts.Add(average);
        }

        TipPanel.Message(panel, "Counting", "Games count when won, or left or replayed after a first tap.",
            new Vector2(0, -470), 70, 26).Color = SoftInk;
    }

    // As the pack menu names them.
    private static string PackName(int pack) => pack < LevelIds.FirstPacks ? "Stage " + (pack + 1) : "Pack " + (pack - LevelIds.FirstPacks + 1);

    private static void Section(GameObject panel, string name, string title, float y)
    {
        Label(panel, name + "Title", new Vector2(0, y), new Vector2(540, 44), 32, Ink, bold: true).Value = title;
        var rule = Child(panel, name + "Rule", new Vector2(540, 3), new Vector2(0, y - 24));
        rule.AddComponent(new Image { Color = SoftInk, RaycastTarget = false });
    }

    /// <summary>A large figure with its caption under it.</summary>
    private static Text Figure(GameObject panel, string name, string caption, float x, float y)
    {
        Label(panel, name + "Caption", new Vector2(x, y - 44), new Vector2(150, 36), 26, SoftInk).Value = caption;
        return Label(panel, name, new Vector2(x, y), new Vector2(150, 56), 42, Ink, bold: true);
    }

    private static (Text Best, Text Average) TableRow(GameObject panel, string name, float y, Color ink, bool bold,
        string tiles, string best, string average)
    {
        Label(panel, name + "Tiles", new Vector2(-170, y), new Vector2(180, RowHeight), 28, ink, bold: bold).Value = tiles;
        var bestText = Label(panel, name + "Best", new Vector2(20, y), new Vector2(180, RowHeight), 28, ink, bold: bold);
        var averageText = Label(panel, name + "Average", new Vector2(190, y), new Vector2(180, RowHeight), 28, ink, bold: bold);
        bestText.Value = best;
        averageText.Value = average;
        return (bestText, averageText);
    }
}
