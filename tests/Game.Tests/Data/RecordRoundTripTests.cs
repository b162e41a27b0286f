using Mahjong.Game.Data;

namespace Mahjong.GameTests.Data;

public sealed class RecordRoundTripTests
{
    // Every member holds a value its constructor does not give, so a member that is not read shows.
    public static TheoryData<string, Func<string, string>> Records => new()
    {
        { """[{"id":7,"levelState":2,"levelStars":3,"levelTime":45},{"id":1300,"levelState":1,"levelStars":0,"levelTime":0}]""",
            ReadBack<List<DataLevel>> },
        { """{"hints":-1,"shuffles":12,"bgs":[1,2],"mahjongs":[1,1,1,1,1,1,1,1,2]}""", ReadBack<UserData> },
        { """{"years":[2030,2031],"months":[12,1],"dateReward":[[1,0],[0,1,0]],"dateBestTime":[[80,0],[0,9,0]]}""",
            ReadBack<DataCalendar> },
        { """{"sound":false,"music":false,"autofit":false}""", ReadBack<DataSetting.DataSettingSave> },
        { """{"playtimes":3,"wintimes":1,"apptimes":9}""", ReadBack<DataStatistics.DataStatisticsSave> },
        { """{"askedRateTimes":2,"isRated":true}""", ReadBack<OldVersionTool.GameRateClass> },
        { """{"currentLoginDate":31,"continuousLoginDays":7}""", ReadBack<SevenDaysLogin> },
        { "-1", ReadBack<int> },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_read_from_its_text_is_written_back_to_the_same_text(string text, Func<string, string> readBack) =>
        Assert.Equal(text, readBack(text));

    [Fact]
    public void Records_read_without_their_members_keep_their_first_run_values()
    {
        Assert.Equal("""{"hints":5,"shuffles":5,"bgs":[2,1,1,1,1,1,1,1,1,1,1,1],"mahjongs":[2,1,0,1,0,1,0,1,1]}""",
            ReadBack<UserData>("{}"));
        Assert.Equal("""{"sound":true,"music":true,"autofit":true}""", ReadBack<DataSetting.DataSettingSave>("{}"));
        Assert.Equal("""{"currentLoginDate":0,"continuousLoginDays":0}""", ReadBack<SevenDaysLogin>("{}"));
    }

    private static string ReadBack<T>(string text) => SaveJson.Serialize(SaveJson.Deserialize<T>(text));
}
