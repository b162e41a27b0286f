using System.Text.Json.Nodes;
using Mahjong.Game.Data;

namespace Mahjong.GameTests.Data;

/// <summary>Save texts damaged in one place: the rest of the record survives, and counts come back in range.</summary>
public sealed class DamagedRecordTests : StoreTest
{
    private static string Levels(int count, int completed, Func<int, string?>? entry = null) =>
        "[" + string.Join(",", Enumerable.Range(0, count).Select(i => entry?.Invoke(i)
            ?? $$"""{"id":{{i}},"levelState":{{(i < completed ? 2 : i == completed ? 1 : 0)}},"levelStars":3,"levelTime":40}""")) + "]";

    [Theory]
    [InlineData("""{"id":null,"levelState":2,"levelStars":3,"levelTime":40}""")]
    [InlineData("""{"id":"seven","levelState":2,"levelStars":3,"levelTime":40}""")]
    [InlineData("""{"id":7,"levelState":2,"levelStars":3,"levelTime":40.5}""")]
    public void One_bad_level_entry_keeps_every_other_completed_level(string bad)
    {
        Store("DataLevelsName", Levels(1200, 30, i => i == 7 ? bad : null));

        var levels = DataGameProgress.Instance!.GetAllDataLevels();
        Assert.Equal(30, levels.Take(1200).Count(l => l.levelState == 2));
        Assert.Equal((7, 2, 3), (levels[7].id, levels[7].levelState, levels[7].levelStars));
        Assert.Equal(1, levels[30].levelState);
        Assert.Equal(1, KeptAsideCount("DataLevelsName"));
        // The mended record is saved, so the next start reads it without a second copy aside.
        Restart();
        Assert.Equal(30, DataGameProgress.Instance!.GetAllDataLevels().Take(1200).Count(l => l.levelState == 2));
        Assert.Equal(1, KeptAsideCount("DataLevelsName"));
    }

    [Fact]
    public void An_entry_that_is_not_a_level_at_all_becomes_that_level_mended()
    {
        Store("DataLevelsName", Levels(1200, 30, i => i == 3 ? "\"junk\"" : null));
        var levels = DataGameProgress.Instance!.GetAllDataLevels();
        Assert.Equal((3, 2), (levels[3].id, levels[4].levelState));
        Assert.Equal(1, levels[3].levelState);
        Assert.Equal(29, levels.Take(1200).Count(l => l.levelState == 2));
    }

    [Fact]
    public void Level_fields_out_of_range_are_brought_back_in()
    {
        Store("DataLevelsName", Levels(1200, 2, i => i switch
        {
            0 => """{"id":55,"levelState":2,"levelStars":-4,"levelTime":-9}""",
            1 => """{"id":1,"levelState":2,"levelStars":2147483647,"levelTime":2147483647}""",
            2 => """{"id":2,"levelState":9,"levelStars":1,"levelTime":0}""",
            3 => """{"id":3,"levelState":-1,"levelStars":0,"levelTime":0}""",
            _ => null,
        }));
        var levels = DataGameProgress.Instance!.GetAllDataLevels();
        Assert.Equal((0, 2, 0, 0), (levels[0].id, levels[0].levelState, levels[0].levelStars, levels[0].levelTime));
        Assert.Equal((2, 3), (levels[1].levelState, levels[1].levelStars));
        Assert.InRange(levels[1].levelTime, 3600, 86400);
        Assert.Equal(1, levels[2].levelState);
        Assert.Equal(0, levels[3].levelState);
        Assert.Equal(3, DataGameProgress.Instance!.GetLevelStars());
    }

    [Theory]
    [InlineData("""{"hints":-17,"shuffles":2147483647}""", 0, DataUser.MaxCount)]
    [InlineData("""{"hints":null,"shuffles":3,"bgs":[2,1,1,1,1,1,1,1,1,1,1,1],"mahjongs":[1,2,0,1,0,1,0,1,1]}""", 5, 3)]
    [InlineData("""{"hints":4,"shuffles":"many"}""", 4, 5)]
    public void Hint_and_shuffle_counts_survive_one_bad_field_and_stay_in_range(string text, int hints, int shuffles)
    {
        Store("UserData", text);
        var user = DataUser.Instance!.GetUserData();
        Assert.Equal((hints, shuffles), (user.hints, user.shuffles));
        DataUser.Instance!.AddHints(1);
        Assert.True(DataUser.Instance!.GetUserData().hints > 0);
    }

    [Fact]
    public void Counters_the_other_records_keep_come_back_in_range()
    {
        Store("DataStatistics", """{"playtimes":2147483647,"wintimes":-5,"apptimes":null}""");
        DataStatistics.Instance!.StartGame();
        Assert.True(DataStatistics.Instance!.playTimes > 0);
        Assert.Equal((0, 0), (DataStatistics.Instance!.winTimes, DataStatistics.Instance!.appTimes));

        Store("DataRatingName", "77");
        Assert.Equal(0, DataRating.Instance!.GetGameRating());

        Store("SevenDaysLogin", """{"currentLoginDate":-3,"continuousLoginDays":2}""");
        Assert.Equal(0, DataLogin.Instance!.sevenDays.currentLoginDate);
        Assert.Equal(2, DataLogin.Instance!.GetContinuousLoginDays());
    }

    [Fact]
    public void Calendar_marks_and_times_come_back_in_range()
    {
        var calendar = JsonNode.Parse(Mahjong.Game.Data.SaveJson.Serialize(new DataCalendar()))!;
        calendar["dateReward"]![11]![0] = 5;
        calendar["dateReward"]![11]![1] = 1;
        calendar["dateBestTime"]![11]![0] = 2147483647;
        calendar["dateBestTime"]![11]![1] = -30;
        Store("DataCalendar", calendar.ToJsonString());
        var store = DataCalendarChallenge.Instance!;
        int page = store.GetNewCalendarPageIndex(2024, 12);
        Assert.Equal(1, store.GetAllCompleteDateCount());
        Assert.True(store.GetDateComplete(page, 2));
        Assert.InRange(store.GetDateBestTime(page, 1), 0, 86400);
        Assert.Equal(0, store.GetDateBestTime(page, 2));
    }
}
