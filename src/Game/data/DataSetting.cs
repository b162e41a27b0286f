namespace Mahjong.Game.Data;

/// <summary>The player's settings: sound, music and automatic board fitting.</summary>
public sealed partial class DataSetting : Singleton<DataSetting>
{
    public const string SaveName = "DataSettingSave";

    /// <summary>The loaded record; the audio part sets its fields and calls <see cref="Save"/>.</summary>
    public DataSettingSave save = new();

    protected override void Awake() => InitData();

    private void InitData()
    {
        var stored = StoredRecord.Load<DataSettingSave>(SaveName);
        if (stored is not null)
        {
            save = stored;
            return;
        }
        save = new DataSettingSave();
        Save();
    }

    public void Save() => StoredRecord.Save(SaveName, save);

    public bool GetGameSound() => save.sound;

    public bool GetGameMusic() => save.music;

    public bool GetGameAutoFit() => save.autofit;

    public void SetGameSound(bool soun)
    {
        save.sound = soun;
        Save();
    }

    public void SetGameMusic(bool mus)
    {
        save.music = mus;
        Save();
    }

    public void SetGameAutoFit(bool fit)
    {
        save.autofit = fit;
        Save();
    }
}
