using Mahjong.Engine.Platform;

namespace Mahjong.Game.Data;

/// <summary>
/// Counts login days for the seven-day reward strip. Only the day of the month is compared, so any start on
/// another day number counts as a new day, and missed days do not break the cycle.
/// </summary>
public sealed class DataLogin : Singleton<DataLogin>
{
    public const string SevenDaysLoginName = "SevenDaysLogin";
    private const int CycleDays = 7;

    public SevenDaysLogin sevenDays = new(0);

    protected override void Awake() => Init();

    // A fresh record holds yesterday's day number (0 on the 1st), so the first start is a new day.
    private void Init()
    {
        sevenDays = StoredRecord.Load<SevenDaysLogin>(SevenDaysLoginName) ?? new SevenDaysLogin(Clock.LocalNow.Day - 1);
        if (sevenDays.continuousLoginDays is < 0 or > CycleDays)
        {
            Log.Warning($"{SevenDaysLoginName}: day {sevenDays.continuousLoginDays} is outside the cycle; starting it again");
            sevenDays.continuousLoginDays = 0;
        }
        sevenDays.currentLoginDate = Math.Clamp(sevenDays.currentLoginDate, 0, 31);
        Save();
    }

    public void Save() => StoredRecord.Save(SevenDaysLoginName, sevenDays);

    public bool isNewDay()
    {
        var today = Clock.LocalNow.Day;
        if (sevenDays.currentLoginDate == today) return false;
        sevenDays.currentLoginDate = today;
        sevenDays.continuousLoginDays++;
        if (sevenDays.continuousLoginDays > CycleDays) sevenDays.continuousLoginDays = 1;
        Save();
        return true;
    }

    public int GetContinuousLoginDays() => sevenDays.continuousLoginDays;
}
