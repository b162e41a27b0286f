using System.Text;
using Mahjong.Engine.Platform;

namespace Mahjong.EngineTests.Platform;

public sealed class PreferencesStoreTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly string prefs;

    public PreferencesStoreTests() => prefs = temp.Combine("prefs");

    public void Dispose() => temp.Dispose();

    private string FileOf(string key) => Path.Combine(prefs, key + ".json");

    private string[] CorruptCopiesOf(string key) =>
        Directory.GetFiles(prefs, key + ".json.corrupt-*").Order().ToArray();

    [Fact]
    public void A_saved_key_is_a_file_holding_exactly_its_text_and_a_new_store_reads_it()
    {
        var store = new PreferencesStore(prefs);
        Assert.False(store.HasKey("UserData"));
        Assert.Equal("", store.GetString("UserData"));

        store.SetString("UserData", "first");
        store.SetString("UserData", """{"hints":5,"name":"Łódź 灯笼"}""");
        store.SetString("Empty", "");
        store.Save();

        Assert.Equal(Encoding.UTF8.GetBytes("""{"hints":5,"name":"Łódź 灯笼"}"""), File.ReadAllBytes(FileOf("UserData")));
        Assert.Empty(File.ReadAllBytes(FileOf("Empty")));
        Assert.Equal(["Empty.json", "UserData.json"], Directory.GetFiles(prefs).Select(Path.GetFileName).Order());
        var reopened = new PreferencesStore(prefs);
        Assert.Equal("""{"hints":5,"name":"Łódź 灯笼"}""", reopened.GetString("UserData"));
        Assert.True(reopened.HasKey("Empty"));
    }

    [Fact]
    public void Values_wait_in_memory_until_save_and_a_deleted_key_loses_its_file()
    {
        var store = new PreferencesStore(prefs);
        store.SetString("a", "1");
        store.SetString("b", "2");
        Assert.False(Directory.Exists(prefs));
        Assert.Equal("1", store.GetString("a"));
        store.Save();

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        store.Save();

        Assert.False(File.Exists(FileOf("a")));
        Assert.False(new PreferencesStore(prefs).HasKey("a"));
        Assert.Equal("2", new PreferencesStore(prefs).GetString("b"));
    }

    [Fact]
    public void A_byte_order_mark_written_by_an_editor_is_not_part_of_the_text()
    {
        Directory.CreateDirectory(prefs);
        File.WriteAllText(FileOf("k"), "5", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal("5", new PreferencesStore(prefs).GetString("k"));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("")]
    [InlineData(".hidden")]
    [InlineData("..")]
    [InlineData("with space")]
    [InlineData("naïve")]
    [InlineData("CON")]
    [InlineData("nul.txt")]
    [InlineData("x\0y")]
    public void A_key_that_is_not_a_plain_name_is_logged_and_never_reaches_the_disk(string key)
    {
        using var log = new LogCapture(key);
        var store = new PreferencesStore(prefs);

        store.SetString(key, "value");
        store.Save();
        store.SetString(key, "again");
        store.Save();

        Assert.Equal("again", store.GetString(key));
        Assert.Empty(Directory.GetFileSystemEntries(temp.Path, "*", SearchOption.AllDirectories));
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.False(new PreferencesStore(prefs).HasKey(key));
    }

    [Fact]
    public void Key_names_are_limited_to_a_sensible_length()
    {
        var store = new PreferencesStore(prefs);
        store.SetString(new string('k', 100), "kept");
        store.SetString(new string('k', 101), "refused");
        store.SetString("Data.Levels-Name_2", "kept");
        store.Save();

        Assert.Equal(2, Directory.GetFiles(prefs).Length);
    }

    [Fact]
    public void A_file_that_is_not_utf8_text_reads_as_missing_and_is_kept_aside()
    {
        byte[] garbage = [0x7B, 0xFF, 0xFE, 0x00, 0xC3];
        Directory.CreateDirectory(prefs);
        File.WriteAllBytes(FileOf("UserData"), garbage);
        var store = new PreferencesStore(prefs);

        Assert.Equal("", store.GetString("UserData"));
        Assert.False(store.HasKey("UserData"));
        Assert.False(File.Exists(FileOf("UserData")));
        var aside = Assert.Single(CorruptCopiesOf("UserData"));
        Assert.Equal(garbage, File.ReadAllBytes(aside));

        store.SetString("UserData", "fresh");
        store.Save();
        Assert.Equal("fresh", new PreferencesStore(prefs).GetString("UserData"));
        Assert.Equal(garbage, File.ReadAllBytes(aside));
    }

    // A key the game only reads belongs to someone else: whatever is there stays exactly where it is.
    [Theory]
    [InlineData("not utf-8")]
    [InlineData("FIFO")]
    [InlineData("/dev/zero")]
    public void A_key_read_as_it_is_reads_as_missing_when_damaged_and_is_never_moved_aside(string damage)
    {
        Directory.CreateDirectory(prefs);
        if (damage == "not utf-8") File.WriteAllBytes(FileOf("Old"), [0x7B, 0xFF, 0xFE]);
        else NonRegularFile.Place(FileOf("Old"), damage);
        var store = new PreferencesStore(prefs);

        Assert.Equal("", NonRegularFile.Within2Seconds(() => store.GetStringLeftAsIs("Old")));
        Assert.True(File.Exists(FileOf("Old")));
        Assert.Empty(CorruptCopiesOf("Old"));
    }

    [Fact]
    public void A_second_corruption_never_overwrites_the_first_copy()
    {
        Directory.CreateDirectory(prefs);
        File.WriteAllBytes(FileOf("k"), [0xFF, 1]);
        new PreferencesStore(prefs).GetString("k");
        File.WriteAllBytes(FileOf("k"), [0xFF, 2]);
        new PreferencesStore(prefs).GetString("k");
        File.WriteAllText(FileOf("k"), "not a record");
        var store = new PreferencesStore(prefs);
        Assert.Equal("not a record", store.GetString("k"));
        store.MoveAside("k");

        var copies = CorruptCopiesOf("k").Select(File.ReadAllBytes).ToList();
        Assert.Equal(3, copies.Count);
        Assert.Contains([0xFF, 1], copies);
        Assert.Contains([0xFF, 2], copies);
        Assert.Contains(Encoding.UTF8.GetBytes("not a record"), copies);
        Assert.Equal("", store.GetString("k"));
        Assert.False(File.Exists(FileOf("k")));
    }

    [Fact]
    public void A_save_that_cannot_reach_the_disk_keeps_values_logs_once_and_retries()
    {
        File.WriteAllText(prefs, "a file where the folder belongs");
        using var log = new LogCapture(prefs);
        var store = new PreferencesStore(prefs);

        store.SetString("a", "1");
        store.Save();
        store.SetString("b", "2");
        store.Save();
        store.SetString("a", "3");
        store.Save();

        Assert.Equal(("3", "2"), (store.GetString("a"), store.GetString("b")));
        Assert.Equal(1, log.Count(LogLevel.Warning));

        File.Delete(prefs);
        store.Save();

        var reopened = new PreferencesStore(prefs);
        Assert.Equal(("3", "2"), (reopened.GetString("a"), reopened.GetString("b")));
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void One_key_that_cannot_be_written_does_not_hold_back_the_others()
    {
        Directory.CreateDirectory(FileOf("blocked"));
        File.WriteAllText(Path.Combine(FileOf("blocked"), "inside"), "x");
        var store = new PreferencesStore(prefs);

        store.SetString("blocked", "1");
        store.SetString("free", "2");
        store.Save();

        Assert.Equal("2", new PreferencesStore(prefs).GetString("free"));
        Assert.Equal("1", store.GetString("blocked"));
        Assert.Empty(Directory.GetFiles(prefs, "*.tmp"));
    }

    [Fact]
    public void A_link_planted_at_the_temporary_name_is_not_written_through()
    {
        Directory.CreateDirectory(prefs);
        var victim = temp.Combine("victim.txt");
        File.WriteAllText(victim, "keep");
        File.CreateSymbolicLink(FileOf("UserData") + ".tmp", victim);
        var store = new PreferencesStore(prefs);

        store.SetString("UserData", "new");
        store.Save();

        Assert.Equal("keep", File.ReadAllText(victim));
        Assert.Equal("new", File.ReadAllText(FileOf("UserData")));
        Assert.Empty(Directory.GetFiles(prefs, "*.tmp"));
    }

    [Fact]
    public void A_file_the_game_may_not_read_is_left_in_place_reported_and_never_overwritten()
    {
        Directory.CreateDirectory(prefs);
        File.WriteAllText(FileOf("UserData"), "the player's progress");
        File.WriteAllText(FileOf("Other"), "readable");
        var store = new PreferencesStore(prefs, path =>
            path.EndsWith("UserData.json") ? throw new UnauthorizedAccessException("denied") : File.ReadAllBytes(path));

        Assert.Equal("", store.GetString("UserData"));
        store.SetString("UserData", "first-run record");
        store.SetString("Other", "changed");
        store.Save();

        Assert.Equal("the player's progress", File.ReadAllText(FileOf("UserData")));
        Assert.Empty(CorruptCopiesOf("UserData"));
        Assert.Equal("changed", File.ReadAllText(FileOf("Other")));
        Assert.Equal(["UserData"], store.UnreadableKeys);
        Assert.Equal("first-run record", store.GetString("UserData"));
    }

    [Fact]
    public void The_store_says_whether_its_last_save_reached_the_disk_and_which_keys_it_set_aside()
    {
        Directory.CreateDirectory(prefs);
        File.WriteAllBytes(FileOf("Bad"), [0xFF, 0xFE, 0x00]);
        var store = new PreferencesStore(prefs);
        Assert.False(store.IsSaveFailing);
        store.GetString("Bad");
        Assert.Equal(["Bad"], store.MovedAsideKeys);

        Directory.Delete(prefs, recursive: true);
        File.WriteAllText(prefs, "a file where the folder belongs");
        store.SetString("a", "1");
        store.Save();
        Assert.True(store.IsSaveFailing);

        File.Delete(prefs);
        store.Save();
        Assert.False(store.IsSaveFailing);
    }
}
