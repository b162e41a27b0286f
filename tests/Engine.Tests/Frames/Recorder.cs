using System.Collections;
using Mahjong.Engine.Routines;
using Mahjong.Engine.Scene;

namespace Mahjong.EngineTests.Frames;

/// <summary>A component that writes every hook it sees into a shared log.</summary>
internal sealed class Recorder : Component
{
    public List<string> Log { get; set; } = new();
    public string Tag { get; set; } = "r";

    protected override void Awake() => Log.Add($"{Tag}:awake");
    protected override void OnEnable() => Log.Add($"{Tag}:enable");
    protected override void Start() => Log.Add($"{Tag}:start");
    protected override void Update() => Log.Add($"{Tag}:update");
    protected override void FixedUpdate() => Log.Add($"{Tag}:fixed");
    protected override void OnDisable() => Log.Add($"{Tag}:disable");
    protected override void OnDestroy() => Log.Add($"{Tag}:destroy");
    protected override void OnApplicationPause(bool paused) => Log.Add($"{Tag}:pause={paused}");

    public IEnumerator Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Log.Add($"{Tag}:routine{i}");
            yield return null;
        }
        Log.Add($"{Tag}:routine-end");
    }

    public IEnumerator EndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        Log.Add($"{Tag}:end-of-frame");
    }

    public IEnumerator FixedStep()
    {
        yield return WaitForFixedStep.Instance;
        Log.Add($"{Tag}:after-fixed");
    }
}
