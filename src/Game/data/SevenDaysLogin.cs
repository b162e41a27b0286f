namespace Mahjong.Game.Data;

/// <summary>The login streak: the day of the month last counted and its place (1–7) in the seven-day cycle.</summary>
public sealed class SevenDaysLogin
{
    public int currentLoginDate;
    public int continuousLoginDays;

    public SevenDaysLogin(int date)
    {
        currentLoginDate = date;
        continuousLoginDays = 0;
    }
}
