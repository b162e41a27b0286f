using Mahjong.Engine.Content;

namespace Mahjong.Game.Sound;

/// <summary>
/// Every sound of the game by resource path. Entries only describe the clips; a clip is synthesised when
/// its Generate is called, so listing the catalog costs nothing.
/// </summary>
public static class SoundCatalog
{
    public const string ButtonOnClick = "Sound/btn_onclick";
    public const string Music = "Sound/Music/Lanterns";
    public const string GiftOut = "Sound/Effects/GiftOut";
    public const string DailyGet = "Sound/Effects/DailyGet";
    public const string CoinGet = "Sound/Effects/CoinGet";
    public const string MahjongBoardIn = "Sound/Effects/MahjongBoardIn";
    public const string MahjongBoardOut = "Sound/Effects/MahjongBoardOut";
    public const string MahjongLock = "Sound/Effects/MahjongLock";
    public const string MahjongSelect = "Sound/Effects/MahjongSelect";
    public const string MahjongMatch = "Sound/Effects/MahjongMatch";
    public const string MahjongHint = "Sound/Effects/MahjongHint";
    public const string MahjongNoMatch = "Sound/Effects/MahjongNoMatch";
    public const string ParticleFirework = "Sound/Effects/ParticleFirework";
    public const string LevelComplete = "Sound/Effects/LevelComplete";

    /// <summary>The star clips of a win, by star position 0–2, each higher than the one before.</summary>
    public static IReadOnlyList<string> LevelStars { get; } =
        Enumerable.Range(0, RewardSounds.StarCount).Select(i => $"Sound/Effects/LevelStar{i}").ToArray();

    /// <summary>The reward-row clips, by row position, rising.</summary>
    public static IReadOnlyList<string> DailyRewards { get; } =
        Enumerable.Range(0, RewardSounds.DailyRewardCount).Select(i => $"Sound/Effects/DailyReward{i}").ToArray();

    public static IReadOnlyList<SoundCatalogEntry> All { get; } = BuildEntries();

    /// <summary>The entry for a resource path, or null when no sound has that path.</summary>
    public static SoundCatalogEntry? Find(string path) => All.FirstOrDefault(e => e.Path == path);

    private static SoundCatalogEntry[] BuildEntries()
    {
        var entries = new List<SoundCatalogEntry>
        {
            OneShot(ButtonOnClick, ButtonSound.Click),
            OneShot(GiftOut, RewardSounds.GiftOut),
            OneShot(DailyGet, RewardSounds.DailyGet),
            OneShot(CoinGet, RewardSounds.CoinGet),
            OneShot(MahjongBoardIn, BoardSounds.BoardIn),
            OneShot(MahjongBoardOut, BoardSounds.BoardOut),
            OneShot(MahjongLock, BoardSounds.Lock),
            OneShot(MahjongSelect, BoardSounds.Select),
            OneShot(MahjongMatch, BoardSounds.Match),
            OneShot(MahjongHint, BoardSounds.Hint),
            OneShot(MahjongNoMatch, BoardSounds.NoMatch),
            OneShot(ParticleFirework, RewardSounds.ParticleFirework),
            OneShot(LevelComplete, RewardSounds.LevelComplete),
        };
        entries.AddRange(Numbered(LevelStars, RewardSounds.LevelStar));
        entries.AddRange(Numbered(DailyRewards, RewardSounds.DailyReward));
        entries.Add(new SoundCatalogEntry(Music, () => MusicTrack.Render(Music), Loops: true));
        return [.. entries];
    }

    private static IEnumerable<SoundCatalogEntry> Numbered(IReadOnlyList<string> paths, Func<string, int, SoundClip> generate) =>
        paths.Select((path, index) => OneShot(path, p => generate(p, index)));

    private static SoundCatalogEntry OneShot(string path, Func<string, SoundClip> generate) =>
        new(path, () => generate(path), Loops: false);
}
