namespace Mahjong.Rules;

/// <summary>
/// The daily level of a calendar day: (month − 1) × 31 + date, 1 to 372, the same every year. Every month gets
/// 31 ids, so a short month leaves a few unused and no date shares a board with another.
/// </summary>
public static class DailyIds
{
    /// <summary>The id of December 31st, the highest.</summary>
    public const int MaxId = 12 * DaysPerMonth;

    private const int DaysPerMonth = 31;

    public static int Of(int month, int date) => (month - 1) * DaysPerMonth + date;

    public static int Of(DateTime day) => Of(day.Month, day.Day);
}
