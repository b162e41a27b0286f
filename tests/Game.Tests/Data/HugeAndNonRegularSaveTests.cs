using Mahjong.Game.Custom;
using Mahjong.Game.Data;

namespace Mahjong.GameTests.Data;

/// <summary>Save files no game wrote: each is over within two seconds, set aside, and the store starts afresh.</summary>
public sealed class HugeAndNonRegularSaveTests : StoreTest
{
    private static readonly string WrongEntries =
        "[" + string.Join(",", Enumerable.Repeat("""{"id":"x","levelState":2}""", 120_000)) + "]";

    public static TheoryData<string, string> HugeTexts => new()
    {
        { "DataLevelsName", Zeros(10_000_000) },
        { "DataLevelsName", Zeros(1_500_000) },
        { "DataLevelsName", WrongEntries },
        { DataCustomBoards.SaveKey, Zeros(10_000_000) },
        { DataCustomBoards.SaveKey, Zeros(1_500_000) },
    };

    [Theory]
    [MemberData(nameof(HugeTexts))]
    public void A_huge_damaged_save_is_set_aside_quickly(string key, string text)
    {
        Store(key, text);

        int count = NonRegularFile.Within2Seconds(() => key == DataCustomBoards.SaveKey
            ? DataCustomBoards.Instance!.Count
            : DataGameProgress.Instance!.GetAllDataLevels().Count(l => l.levelState == 2));

        Assert.Equal(0, count);
        Assert.Equal(1, KeptAsideCount(key));
    }

    [Theory]
    [InlineData("FIFO")]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public void A_special_file_as_a_save_is_refused_and_set_aside(string file)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "DataLevelsName.json");
        NonRegularFile.Place(path, file);
        Restart();

        int completed = NonRegularFile.Within2Seconds(() => DataGameProgress.Instance!.GetAllDataLevels().Count(l => l.levelState == 2));

        Assert.Equal(0, completed);
        Assert.Equal(1, KeptAsideCount("DataLevelsName"));
        Assert.Contains(lines, l => l.Text.Contains("was refused"));
    }
}
