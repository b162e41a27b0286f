namespace Mahjong.GameTests.Rules;

using Mahjong.Rules;

public class LevelIdsTests
{
    [Fact]
    public void Every_level_id_maps_to_a_pack_and_level_that_give_it_back()
    {
        for (int id = 0; id < LevelIds.LevelCount; id++)
        {
            var (stage, level) = LevelIds.PackAndLevel(id);
            Assert.InRange(stage, 0, 13);
            Assert.InRange(level, 0, LevelIds.Size(stage) - 1);
            Assert.Equal(id, LevelIds.Id(stage, level));
        }
        Assert.Equal((10, 0), LevelIds.PackAndLevel(1200));
        Assert.Equal((13, 59), LevelIds.PackAndLevel(1799));
    }

    [Theory]
    [InlineData(0, 0, 120)]
    [InlineData(9, 1080, 120)]
    [InlineData(10, 1200, 180)]
    [InlineData(12, 1560, 180)]
    [InlineData(13, 1740, 60)]
    public void A_pack_starts_at_its_first_id_and_holds_its_levels(int stageId, int first, int size)
    {
        Assert.Equal((first, size), (LevelIds.First(stageId), LevelIds.Size(stageId)));
    }

    [Fact]
    public void The_packs_cover_every_level_once_and_the_custom_pack_follows_them()
    {
        int next = 0;
        for (int stage = 0; stage < LevelIds.PackCount; stage++)
        {
            Assert.Equal(next, LevelIds.First(stage));
            next += LevelIds.Size(stage);
        }
        Assert.Equal(LevelIds.LevelCount, next);
        Assert.Equal(14, LevelIds.CustomPack);
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 31, 31)]
    [InlineData(2, 1, 32)]
    [InlineData(3, 3, 65)]
    [InlineData(12, 31, 372)]
    public void A_day_has_the_daily_id_of_its_month_and_date(int month, int date, int id)
    {
        Assert.Equal(id, DailyIds.Of(month, date));
        Assert.Equal(id, DailyIds.Of(new DateTime(2028, month, date)));
    }

    [Fact]
    public void The_highest_daily_id_is_december_31st()
    {
        Assert.Equal(DailyIds.MaxId, DailyIds.Of(12, 31));
    }
}
