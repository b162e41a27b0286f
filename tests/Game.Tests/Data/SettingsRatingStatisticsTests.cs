using Mahjong.Engine.Platform;
using Mahjong.Game.Data;

namespace Mahjong.GameTests.Data;

public sealed class SettingsRatingStatisticsTests : StoreTest
{
    private readonly List<string> opened = [];
    private readonly Func<string, bool>? previousOpener = UrlOpener.Override;

    public SettingsRatingStatisticsTests() => UrlOpener.Override = url =>
    {
        opened.Add(url);
        return true;
    };

    [Fact]
    public void Settings_are_saved_as_they_change()
    {
        var settings = DataSetting.Instance!;
        Assert.True(settings.GetGameSound() && settings.GetGameMusic() && settings.GetGameAutoFit());
        settings.SetGameMusic(false);
        settings.SetGameAutoFit(false);
        Assert.Equal("""{"sound":true,"music":false,"autofit":false}""", Stored("DataSettingSave"));
        settings.SetGameSound(false);

        Restart();
        settings = DataSetting.Instance!;
        Assert.False(settings.GetGameSound() || settings.GetGameMusic() || settings.GetGameAutoFit());
        settings.save.music = true;
        settings.Save();
        Assert.Equal("""{"sound":false,"music":true,"autofit":false}""", Stored("DataSettingSave"));
    }

    [Fact]
    public void Unreadable_settings_are_kept_aside_and_start_all_on()
    {
        Store("DataSettingSave", "{\"sound\":0}");
        Assert.True(DataSetting.Instance!.GetGameSound());
        Assert.Equal(1, KeptAsideCount("DataSettingSave"));
        Assert.Equal("""{"sound":true,"music":true,"autofit":true}""", Stored("DataSettingSave"));
    }

    [Theory]
    [InlineData(5, "5", true)]
    [InlineData(4, "4", false)]
    [InlineData(1, "1", false)]
    [InlineData(-1, "-1", false)]
    public void A_rating_is_stored_and_only_five_stars_open_the_store_page(int rating, string text, bool opensStore)
    {
        DataRating.Instance!.SetGameRating(rating);
        Assert.Equal(text, Stored("DataRatingName"));
        Assert.Equal(opensStore ? ["market://details?id=" + AppIdentity.PackageId] : Array.Empty<string>(), opened);

        Restart();
        Assert.Equal(rating, DataRating.Instance!.GetGameRating());
    }

    [Fact]
    public void An_unreadable_rating_reads_as_not_asked_and_is_kept_aside()
    {
        Store("DataRatingName", "\"five\"");
        Assert.Equal(0, DataRating.Instance!.GetGameRating());
        Assert.Equal(1, KeptAsideCount("DataRatingName"));
        Assert.Null(Stored("DataRatingName"));
    }

    [Theory]
    [InlineData("""{"askedRateTimes":2,"isRated":false}""", null, -1)]
    [InlineData("""{"askedRateTimes":0,"isRated":true}""", "0", -1)]
    [InlineData("{}", null, -1)]
    [InlineData("""{"askedRateTimes":2,"isRated":true}""", "3", 3)]
    // Texts that are no such record mark nobody.
    [InlineData("not json", null, 0)]
    [InlineData("""{"askedRateTimes":"two","isRated":true}""", null, 0)]
    [InlineData("null", null, 0)]
    [InlineData(null, null, 0)]
    [InlineData(null, "4", 4)]
    public void AnOlderVersionsRatingRecordMarksTheRequestAsAnswered(string? oldRecord, string? rating, int after)
    {
        if (oldRecord is not null) Store("GameRateClass", oldRecord);
        if (rating is not null) Store("DataRatingName", rating);

        OldVersionTool.Instance!.Init();
        Assert.Equal(after, DataRating.Instance!.GetGameRating());
        Assert.Equal(after == 0 ? null : after.ToString(), Stored("DataRatingName"));

        Restart();
        OldVersionTool.Instance!.Init();
        Assert.Equal(after, DataRating.Instance!.GetGameRating());
        // Read, never kept aside, mended or written.
        Assert.Equal(oldRecord, Stored("GameRateClass"));
        Assert.Equal(0, KeptAsideCount("GameRateClass"));
    }

    [Fact]
    public void An_older_record_that_is_no_text_is_left_where_it_is()
    {
        byte[] bytes = [0xC3, 0x28, 0xFF, 0xFE];
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "GameRateClass.json"), bytes);
        Restart();

        OldVersionTool.Instance!.Init();

        Assert.Equal(0, DataRating.Instance!.GetGameRating());
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder, "GameRateClass.json")));
        Assert.Equal(0, KeptAsideCount("GameRateClass"));
    }

    [Fact]
    public void The_older_records_values_are_read()
    {
        Store("GameRateClass", """{"askedRateTimes":2,"isRated":true}""");
        var tool = OldVersionTool.Instance!;
        tool.Init();
        Assert.Equal((2, true), (tool.mGameRateClass!.askedRateTimes, tool.mGameRateClass.isRated));
    }

    [Fact]
    public void Counters_count_games_and_openings()
    {
        var statistics = DataStatistics.Instance!;
        Assert.True(statistics.IsFirstPlay());
        statistics.StartGame();
        statistics.StartGame();
        statistics.OpenApp();
        Assert.Equal((2, 0, 1), (statistics.playTimes, statistics.winTimes, statistics.appTimes));
        Assert.False(statistics.IsFirstPlay());
        Assert.False(statistics.IsFirstWin());
        statistics.WinGame();
        Assert.True(statistics.IsFirstWin());
        Assert.Equal("""{"playtimes":2,"wintimes":1,"apptimes":1}""", Stored("DataStatistics"));

        Restart();
        DataStatistics.Instance!.OpenApp();
        Assert.Equal("""{"playtimes":2,"wintimes":1,"apptimes":2}""", Stored("DataStatistics"));
    }

    [Fact]
    public void Unreadable_counters_are_logged_and_restart_from_zero()
    {
        Store("DataStatistics", "{playtimes:3");
        var statistics = DataStatistics.Instance!;
        Assert.Equal(0, statistics.playTimes);
        Assert.Contains(lines, l => l.Text.StartsWith("InitData exception = Cannot read DataStatisticsSave", StringComparison.Ordinal));
        Assert.Equal("""{"playtimes":0,"wintimes":0,"apptimes":0}""", Stored("DataStatistics"));
        Assert.Equal(1, KeptAsideCount("DataStatistics"));
    }

    protected override void Cleanup() => UrlOpener.Override = previousOpener;
}
