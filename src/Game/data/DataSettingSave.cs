namespace Mahjong.Game.Data;

public sealed partial class DataSetting
{
    /// <summary>The stored settings; everything is on at first.</summary>
    public sealed class DataSettingSave
    {
        public bool sound;
        public bool music;
        public bool autofit;

        public DataSettingSave()
        {
            sound = true;
            music = true;
            autofit = true;
        }
    }
}
