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
            // Counters restart from zero, but the unreadable text is kept rather than overwritten.
            GameSaveData.Instance?.MoveAside(keyData);
        }
        if (stored is not null)
        {
            dataSave = stored;
            return;
        }
        dataSave = new DataStatisticsSave();
        Save();
    }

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

    public void OpenApp()
    {
        dataSave.apptimes++;
        Save();
    }
}
