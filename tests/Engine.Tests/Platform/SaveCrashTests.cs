using Mahjong.Engine.Platform;
using Mahjong.SaveCrashChild;

namespace Mahjong.EngineTests.Platform;

public class SaveCrashTests
{
    private const int Runs = 30;

    [Fact]
    public void A_process_killed_while_saving_leaves_every_key_with_a_whole_value_of_its_last_run()
    {
        using var temp = new TempFolder();
        var prefs = temp.Combine("prefs");
        var random = new Random(1234);

        for (var run = 0; run < Runs; run++)
        {
            using (var child = SaveChildProcess.StartReady(run, prefs))
            {
                Thread.Sleep(random.Next(0, 30));
                child.Kill();
            }

            var store = new PreferencesStore(prefs);
            for (var k = 0; k < CrashValues.KeyCount; k++)
            {
                var key = CrashValues.Key(k);
                var text = store.GetString(key);
                var parts = text.Split(':', 3);
                Assert.True(parts.Length == 3, $"run {run}: {key} holds a torn text of {text.Length} chars");
                var (writtenIn, index) = (int.Parse(parts[0]), int.Parse(parts[1]));
                Assert.Equal(run, writtenIn);
                Assert.Equal(key, CrashValues.Key(index));
                Assert.Equal(CrashValues.Text(run, index), text);
            }
        }
    }
}
