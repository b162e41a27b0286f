using Mahjong.Engine.Content;

namespace Mahjong.AutoplayTests;

/// <summary>Every save key damaged every plausible way, and damaged level texts: the game starts and plays.</summary>
public class DamageTests
{
    private static readonly string[] Keys =
    [
        "DataLevelsName", "NewPackLevelsName", "UserData", "DataCalendar", "DataSettingSave", "DataRatingName",
        "DataStatistics", "GameRateClass", "SevenDaysLogin", "GoogleDataName", "ResumeGame",
        "DataPlaySettingSave", "DataPlayRecord", "CustomBoards", "CustomBoardTimes",
    ];

    private static readonly Dictionary<string, Func<string, byte[]>> Damages = new()
    {
        ["empty"] = _ => [],
        ["cut in half"] = text => System.Text.Encoding.UTF8.GetBytes(text[..(text.Length / 2)]),
        ["not utf-8"] = _ => [0xC3, 0x28, 0xFF, 0xFE],
        ["a json of the wrong shape"] = text => System.Text.Encoding.UTF8.GetBytes(text.StartsWith('[') ? "{\"a\":1}" : "[1,2,3]"),
        ["nulls for numbers"] = text => System.Text.Encoding.UTF8.GetBytes(System.Text.RegularExpressions.Regex.Replace(text, @"(?<=:)-?\d+", "null")),
        ["huge and negative numbers"] = text => System.Text.Encoding.UTF8.GetBytes(System.Text.RegularExpressions.Regex.Replace(text, @"(?<=[:\[,])\d+",
            m => m.Index % 2 == 0 ? "2147483647" : "-2147483648")),
        ["a folder in its place"] = _ => [],
        ["a FIFO in its place"] = _ => [],
        ["a link to /dev/zero"] = _ => [],
        ["a link to /dev/urandom"] = _ => [],
    };

    // Keys the game reads but never writes in this build; a damaged one is left as it was.
    private static readonly string[] ReadOnlyKeys = ["GameRateClass", "GoogleDataName"];

    // The custom boards and their best results are read only once the Custom pack is listed; a level played here lists none.
    private static readonly string[] UnreadKeys = [.. ReadOnlyKeys, "CustomBoards", "CustomBoardTimes"];

    public static TheoryData<string> DamageNames() => new(Damages.Keys);

    private static readonly Lazy<string> Played = new(() =>
    {
        var data = Proofs.NewDataFolder();
        var (results, _) = Proofs.Play(data, levels: 1);
        Assert.All(results, r => Assert.True(r.Succeeded, r.Line()));
        return data;
    });

    /// <summary>A fresh copy of a folder that has played a level, for its files to be damaged.</summary>
    private static string PlayedFolder()
    {
        var data = Proofs.NewDataFolder();
        Directory.CreateDirectory(Proofs.PrefsOf(data));
        foreach (var file in Directory.GetFiles(Proofs.PrefsOf(Played.Value)))
            File.Copy(file, Path.Combine(Proofs.PrefsOf(data), Path.GetFileName(file)));
        return data;
    }

    private static void Damage(string data, string key, string how)
    {
        var file = Path.Combine(Proofs.PrefsOf(data), key + ".json");
        var text = File.Exists(file) ? File.ReadAllText(file) : "{\"x\":1}";
        File.Delete(file);
        if (how == "a folder in its place") Directory.CreateDirectory(file);
        else if (how == "a FIFO in its place") NonRegularFile.Fifo(file);
        else if (how.StartsWith("a link to ")) File.CreateSymbolicLink(file, how["a link to ".Length..]);
        else File.WriteAllBytes(file, Damages[how](text));
    }

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void The_game_starts_and_plays_with_its_saves_damaged(string how)
    {
        var keys = Proofs.Long ? Keys.Select(k => new[] { k }).ToArray() : [Keys];
        foreach (var damaged in keys)
        {
            var data = PlayedFolder();
            foreach (var key in damaged) Damage(data, key, how);

            var (results, player) = Proofs.Play(data, levels: 1, seed: 5);

            Assert.Null(player.Abandoned);
            // The game left on the next level's deal comes first by Continue where its save was not the one damaged.
            Assert.True(results.Count(r => r.Mode == "normal") == 1 && results.All(r => r.Succeeded),
                $"{how} in {string.Join(", ", damaged)}: {string.Join(" | ", results.Select(r => r.Line()))}");
            Proofs.AssertEverySaveReads(data, emptyAllowed: true, except: UnreadKeys);
        }
        Proofs.Report($"damage way=\"{how}\" runs={keys.Length} all_started_and_won=yes");
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("non-digits")]
    [InlineData("rows missing")]
    [InlineData("rows of other lengths")]
    [InlineData("a huge line")]
    public void The_game_starts_and_plays_with_a_damaged_level_text(string how)
    {
        using var content = new ContentCopy();
        var lines = File.ReadAllLines(content.NormalLevels).ToList();
        var damaged = how switch
        {
            "truncated" => [.. lines.Take(3), lines[3][..(lines[3].Length / 2)]],
            "non-digits" => lines.Select(l => l.Replace('0', 'x').Replace("11", "1?")).ToList(),
            "rows missing" => lines.Select(l => string.Join(",", l.Split(',').SkipLast(30))).ToList(),
            "rows of other lengths" => lines.Select(l => string.Join(",", l.Split(',').Select((row, i) => i % 2 == 0 ? row.PadRight(36, '0') : row[..(row.Length / 2)]))).ToList(),
            _ => [.. lines.Take(2), new string('1', 2_000_000), .. lines.Skip(3)],
        };
        File.WriteAllLines(content.NormalLevels, damaged);

        var (results, player) = Proofs.Play(Proofs.NewDataFolder(), levels: 2, greedy: true, seed: 9);

        Assert.Null(player.Abandoned);
        Assert.All(results, r => Assert.True(r.Succeeded, $"{how}: {r.Line()}"));
        Proofs.Report($"level_text way=\"{how}\" started_and_won=yes");
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("a FIFO")]
    [InlineData("a link to /dev/zero")]
    public void A_level_text_that_cannot_be_read_stops_start_up_with_its_reason(string how)
    {
        using var content = new ContentCopy();
        File.Delete(content.NormalLevels);
        if (how == "a FIFO") NonRegularFile.Fifo(content.NormalLevels);
        else if (how != "missing") File.CreateSymbolicLink(content.NormalLevels, "/dev/zero");
        var (results, player) = Proofs.Play(Proofs.NewDataFolder(), levels: 1);
        Assert.Empty(results);
        Assert.Contains("Level/NormalLevels", player.Abandoned);
    }

    /// <summary>The level texts copied to a folder of their own, used as the content folder while it lives.</summary>
    private sealed class ContentCopy : IDisposable
    {
        private readonly string previous = Resources.ContentRoot;
        private readonly string folder = Directory.CreateTempSubdirectory("mj-content-").FullName;

        public ContentCopy()
        {
            Directory.CreateDirectory(Path.Combine(folder, "Level"));
            foreach (var file in Directory.GetFiles(Path.Combine(previous, "Level")))
                File.Copy(file, Path.Combine(folder, "Level", Path.GetFileName(file)));
            Resources.ContentRoot = folder;
        }

        public string NormalLevels => Path.Combine(folder, "Level", "NormalLevels.txt");

        public void Dispose()
        {
            Resources.ContentRoot = previous;
            Directory.Delete(folder, true);
        }
    }
}
