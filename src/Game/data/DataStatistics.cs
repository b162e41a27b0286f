using Mahjong.Engine.Platform;

namespace Mahjong.Game.Data;

/// <summary>Counters of games started, games won and app openings.</summary>
public sealed partial class DataStatistics : Singleton<DataStatistics>
{
    public const string keyData = "DataStatistics";

    public DataStatisticsSave dataSave = new();

    public int playTimes => dataSave.playtimes;
    public int winTimes => dataSave.wintimes;
    public int appTimes => dataSave.apptimes;

    protected override void Awake() => InitData();

    private void InitData()
    {
        DataStatisticsSave? stored = null;
        try
        {
            stored = GameSaveData.Instance?.Load<DataStatisticsSave>(keyData);
        }
        catch (SaveFormatException e)
        {
            Log.Warning("InitData exception = " + e.Message);
            // The unreadable text is kept aside rather than overwritten, and its readable counters kept.
            stored = StoredRecord.Recover<DataStatisticsSave>(keyData, e);
        }
        if (stored is not null)
        {
            dataSave = stored;
            if (!OutOfRange(stored)) return;
            stored.playtimes = Math.Clamp(stored.playtimes, 0, MaxCounter);
            stored.wintimes = Math.Clamp(stored.wintimes, 0, MaxCounter);
            stored.apptimes = Math.Clamp(stored.apptimes, 0, MaxCounter);
            Log.Warning($"{keyData}: counters brought back in range");
            Save();
            return;
        }
        dataSave = new DataStatisticsSave();
        Save();
    }

    /// <summary>Far beyond any real count, and far enough from the integer limit that counting never wraps.</summary>
    private const int MaxCounter = 1_000_000_000;

    private static bool OutOfRange(DataStatisticsSave save) =>
        save.playtimes is < 0 or > MaxCounter || save.wintimes is < 0 or > MaxCounter || save.apptimes is < 0 or > MaxCounter;

    public void Save() => StoredRecord.Save(keyData, dataSave);

    public bool IsFirstPlay() => dataSave.playtimes == 0;

    public bool IsFirstWin() => dataSave.wintimes == 1;

    public void StartGame()
    {
        dataSave.playtimes++;
        Save();
    }

    public void WinGame()
    {
        dataSave.wintimes++;
        Save();
    }

    /// <summary>Puts back the 0 that no win raises; earlier builds counted wins here.</summary>
    public void ForgetWinTimes()
    {
        if (dataSave.wintimes == 0) return;
        dataSave.wintimes = 0;
        Save();
    }

    public void OpenApp()
    {
        dataSave.apptimes++;
        Save();
    }
}
