namespace Mahjong.Tools.LevelGen;

/// <summary>The variety figures of one pack, with the level each of its levels repeats (−1 for none).</summary>
public sealed record PackVariety(int[] TwinOf, int[] SilhouetteOf)
{
    public int Levels => TwinOf.Length;
    public int NearTwins => TwinOf.Count(t => t >= 0);
    public int Silhouettes => SilhouetteOf.Count(s => s < 0);
    public double NearTwinShare => Levels == 0 ? 0 : (double)NearTwins / Levels;

    public IEnumerable<string> Problems()
    {
        if (NearTwinShare >= LevelVariety.MaxNearTwinShare)
            yield return $"{NearTwins} of {Levels} levels are near-twins of one of the {LevelVariety.Window} before them";
        if (Silhouettes < Levels * LevelVariety.MinDistinctShare)
            yield return $"only {Silhouettes} distinct silhouettes in {Levels} levels";
    }

    public string Summary => $"twins {NearTwins} ({NearTwinShare:P1}), silhouettes {Silhouettes}/{Levels}";
}
