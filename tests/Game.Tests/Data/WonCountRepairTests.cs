using Mahjong.Game.Custom;
using Mahjong.Game.Data;

namespace Mahjong.GameTests.Data;

public sealed class WonCountRepairTests : StoreTest
{
    public static TheoryData<string, int, int?, int, int, int, int> Cases => new()
    {
        // case, wintimes an earlier build counted, play record's won (null: none yet), levels, days, custom boards, won after
        { "an earlier build's wins with no play record yet", 7, null, 5, 0, 0, 7 },
        { "an earlier build's wins and daily days it never counted", 7, null, 5, 3, 0, 10 },
        { "a play record begun after those wins", 7, 3, 5, 0, 0, 7 },
        { "a play record with daily wins beyond them", 7, 12, 5, 2, 0, 12 },
        { "a kill left completions the play record missed", 0, 4, 5, 1, 1, 7 },
        { "records that agree", 0, 9, 5, 2, 1, 9 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Games_won_become_at_least_what_the_other_records_prove_and_wintimes_goes_back_to_zero(
        string name, int winTimes, int? won, int levels, int days, int custom, int wonAfter)
    {
        for (int id = 0; id < levels; id++) DataGameProgress.Instance!.CompleteLevel(id, 2, 40);
        for (int date = 1; date <= days; date++) DataCalendarChallenge.Instance!.CompleteDate(11, date, 50);
        for (int i = 0; i < custom; i++) DataCustomProgress.Instance!.CompleteBoard("board" + i, 1, 60);
        Store(DataStatistics.keyData, $$"""{"playtimes":20,"wintimes":{{winTimes}},"apptimes":4}""");
        if (won is { } w) Store(DataPlayRecord.SaveName, $$"""{"won":{{w}},"givenUp":3}""");

        WonCountRepair.Run();

        Assert.True(wonAfter == DataPlayRecord.Instance!.save.won, name);
        Assert.Equal(won is null ? 0 : 3, DataPlayRecord.Instance.save.givenUp);
        Assert.Equal("""{"playtimes":20,"wintimes":0,"apptimes":4}""", Stored(DataStatistics.keyData));
        // Once done, a later start finds nothing to repair.
        var repaired = StoredFiles();
        Restart();
        WonCountRepair.Run();
        Assert.Equal(repaired, StoredFiles());
    }
}
