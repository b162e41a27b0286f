using Mahjong.Game.Data;

namespace Mahjong.GameTests.Data;

public sealed class DataLoginTests : StoreTest
{
    private static DataLogin Login => DataLogin.Instance!;

    [Theory]
    [InlineData(15, 14)]
    [InlineData(1, 0)]
    [InlineData(31, 30)]
    public void The_first_start_ever_is_day_one_of_the_cycle(int today, int storedDay)
    {
        SetToday(2025, 1, today);
        _ = Login;
        Assert.Equal($$"""{"currentLoginDate":{{storedDay}},"continuousLoginDays":0}""", Stored("SevenDaysLogin"));
        Assert.True(Login.isNewDay());
        Assert.Equal(1, Login.GetContinuousLoginDays());
        Assert.Equal($$"""{"currentLoginDate":{{today}},"continuousLoginDays":1}""", Stored("SevenDaysLogin"));
        Assert.False(Login.isNewDay());
        Assert.Equal(1, Login.GetContinuousLoginDays());
    }

    [Fact]
    public void A_second_start_on_the_same_day_keeps_the_streak()
    {
        Assert.True(Login.isNewDay());
        var before = Stored("SevenDaysLogin");
        clock.Advance(TimeSpan.FromHours(5));
        Restart();
        Assert.False(Login.isNewDay());
        Assert.Equal(before, Stored("SevenDaysLogin"));
    }

    [Theory]
    [InlineData(2025, 3, 4, true)]   // the next day
    [InlineData(2025, 3, 28, true)]  // days missed do not break the cycle
    [InlineData(2025, 4, 3, false)]  // the same day number a month later
    [InlineData(2026, 3, 3, false)]  // and a year later
    [InlineData(2025, 4, 4, true)]
    [InlineData(2025, 3, 2, true)]   // the clock set back a day
    public void OnlyTheDayOfTheMonthDecidesANewDay(int year, int month, int day, bool newDay)
    {
        Store("SevenDaysLogin", """{"currentLoginDate":3,"continuousLoginDays":4}""");
        SetToday(year, month, day);
        Assert.Equal(newDay, Login.isNewDay());
        Assert.Equal(newDay ? 5 : 4, Login.GetContinuousLoginDays());
    }

    [Fact]
    public void The_cycle_runs_one_to_seven_and_starts_again()
    {
        SetToday(2025, 3, 1);
        var days = new List<int>();
        for (var i = 0; i < 9; i++)
        {
            Assert.True(Login.isNewDay());
            days.Add(Login.GetContinuousLoginDays());
            clock.Advance(TimeSpan.FromDays(1));
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 1, 2 }, days);
    }

    [Theory]
    [InlineData("""{"currentLoginDate":3,"continuousLoginDays":12}""")]
    [InlineData("""{"currentLoginDate":3,"continuousLoginDays":-2}""")]
    public void A_counter_outside_the_cycle_starts_it_again(string stored)
    {
        Store("SevenDaysLogin", stored);
        SetToday(2025, 3, 4);
        Assert.True(Login.isNewDay());
        Assert.Equal(1, Login.GetContinuousLoginDays());
    }

    [Fact]
    public void An_unreadable_record_is_kept_aside_and_starts_afresh()
    {
        Store("SevenDaysLogin", "{\"currentLoginDate\":true}");
        Assert.Equal(0, Login.GetContinuousLoginDays());
        Assert.Equal(1, KeptAsideCount("SevenDaysLogin"));
        Assert.Equal("""{"currentLoginDate":9,"continuousLoginDays":0}""", Stored("SevenDaysLogin"));
    }
}
