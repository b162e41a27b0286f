using System.Diagnostics;
using Mahjong.Game.Sound;
using Mahjong.Engine.Content;

// Writes every clip of the game to WAV files so they can be listened to and measured, and times how long
// each takes to synthesise. Usage: SoundSheet [output folder, default artifacts/sound]
string folder = args.Length > 0 ? args[0] : Path.Combine("artifacts", "sound");
Directory.CreateDirectory(folder);

// The first pass is what the game pays once (it includes compiling the synthesiser); the second shows
// the steady cost of the synthesis itself.
var cold = Stopwatch.StartNew();
foreach (var entry in SoundCatalog.All) entry.Generate();
Console.WriteLine($"first pass, all clips: {cold.Elapsed.TotalMilliseconds:0.0} ms");

double effectsMs = 0, musicMs = 0;
foreach (var entry in SoundCatalog.All)
{
    var watch = Stopwatch.StartNew();
    var clip = entry.Generate();
    double ms = watch.Elapsed.TotalMilliseconds;
    if (entry.Loops) musicMs += ms; else effectsMs += ms;
    string file = Path.Combine(folder, entry.Path.Replace('/', '_') + ".wav");
    File.WriteAllBytes(file, WavFile.Encode(clip));
    Console.WriteLine($"{entry.Path,-34} {clip.Length,7:0.000} s {clip.Channels} ch {ms,8:0.00} ms{(entry.Loops ? "  loops" : "")}");
}
Console.WriteLine($"effects {effectsMs:0.0} ms, music {musicMs:0.0} ms, all {effectsMs + musicMs:0.0} ms");
