using Mahjong.Engine.Platform;
using Mahjong.SaveCrashChild;

// Saves values under a few keys as fast as it can until it is killed. Arguments: run number, then the prefs
// folder (without it, the store under the user's data folder). Prints "ready" once every key has a value.
var run = int.Parse(args[0]);
var store = args.Length > 1 ? new PreferencesStore(args[1]) : PreferencesStore.Current;
for (var i = 0; ; i++)
{
    store.SetString(CrashValues.Key(i), CrashValues.Text(run, i));
    store.Save();
    if (i == CrashValues.KeyCount - 1) Console.Out.WriteLine("ready");
}
