using Mahjong.Engine.Platform;
using Mahjong.Game.Data;

namespace Mahjong.GameTests.Data;

public sealed class FirstRunTests : StoreTest
{
    [Fact]
    public void Every_store_writes_its_first_run_text_and_the_rating_stays_unwritten()
    {
        SetToday(2025, 3, 15);
        OldVersionTool.Instance!.Init();
        _ = DataSetting.Instance!;
        _ = DataGameProgress.Instance!;
        _ = DataUser.Instance!;
        _ = DataCalendarChallenge.Instance!;
        Assert.Equal(0, DataRating.Instance!.GetGameRating());
        _ = DataStatistics.Instance!;
        _ = DataLogin.Instance!;

        Assert.Equal(new[]
        {
            "DataCalendar.json", "DataLevelsName.json", "DataSettingSave.json", "DataStatistics.json",
            "NewPackLevelsName.json", "SevenDaysLogin.json", "UserData.json",
        }, StoredFiles().Keys);

        Assert.Equal("""{"hints":5,"shuffles":5,"bgs":[2,1,1,1,1,1,1,1,1,1,1,1],"mahjongs":[2,1,0,1,0,1,0,1,1]}""",
            Stored("UserData"));
        Assert.Equal("""{"sound":true,"music":true,"autofit":true}""", Stored("DataSettingSave"));
        Assert.Equal("""{"playtimes":0,"wintimes":0,"apptimes":0}""", Stored("DataStatistics"));
        Assert.Equal("""{"currentLoginDate":14,"continuousLoginDays":0}""", Stored("SevenDaysLogin"));
        Assert.Equal(Levels(0, 1200, id => id % 120 == 0), Stored("DataLevelsName"));
        Assert.Equal(Levels(1200, 600, id => id is 1200 or 1380 or 1560 or 1740), Stored("NewPackLevelsName"));
        Assert.Equal(CalendarFromApril2024ToMarch2025, Stored("DataCalendar"));
    }

    [Fact]
    public void A_second_start_loads_the_stored_records_without_changing_them()
    {
        _ = DataGameProgress.Instance!;
        _ = DataUser.Instance!;
        _ = DataCalendarChallenge.Instance!;
        _ = DataSetting.Instance!;
        _ = DataStatistics.Instance!;
        _ = DataLogin.Instance!;
        var first = StoredFiles();

        Restart();
        _ = DataGameProgress.Instance!;
        _ = DataUser.Instance!;
        _ = DataCalendarChallenge.Instance!;
        _ = DataSetting.Instance!;
        _ = DataStatistics.Instance!;
        _ = DataLogin.Instance!;

        Assert.Equal(first, StoredFiles());
        Assert.DoesNotContain(lines, l => l.Level != LogLevel.Info);
    }

    private static string Levels(int firstId, int count, Func<int, bool> open) =>
        "[" + string.Join(",", Enumerable.Range(firstId, count).Select(id =>
            $$"""{"id":{{id}},"levelState":{{(open(id) ? 1 : 0)}},"levelStars":0,"levelTime":0}""")) + "]";

    private static readonly string CalendarFromApril2024ToMarch2025 = CalendarText();

    private static string CalendarText()
    {
        int[] days = [30, 31, 30, 31, 31, 30, 31, 30, 31, 31, 28, 31];
        var pages = "[" + string.Join(",", days.Select(Zeros)) + "]";
        return "{\"years\":[2024,2024,2024,2024,2024,2024,2024,2024,2024,2025,2025,2025]," +
            "\"months\":[4,5,6,7,8,9,10,11,12,1,2,3]," +
            "\"dateReward\":" + pages + ",\"dateBestTime\":" + pages + "}";
    }
}
