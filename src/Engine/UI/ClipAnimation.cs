using Mahjong.Engine.Scene;

namespace Mahjong.Engine.UI;

/// <summary>Plays named keyframed clips on its object, one at a time.</summary>
public sealed class ClipAnimation : Component
{
    private readonly Dictionary<string, AnimationState> states = new();
    private AnimationState? playing;

    /// <summary>The clip <see cref="Play()"/> plays; the first clip added unless set.</summary>
    public AnimationClip? DefaultClip { get; set; }

    public bool IsPlaying => playing is not null;

    public IEnumerable<AnimationState> States => states.Values;

    /// <summary>The play state of a clip by name, or none.</summary>
    public AnimationState? this[string name] => State(name);

    public AnimationState? State(string name) => states.GetValueOrDefault(name);

    public AnimationClip? GetClip(string name) => State(name)?.Clip;

    /// <summary>Adds a clip under a name (its own unless given), replacing a clip of that name.</summary>
    public void AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        if (playing?.Name == name) Stop();
        states[name] = new AnimationState(clip, name);
        DefaultClip ??= clip;
    }

    public bool IsPlayingClip(string name) => playing?.Name == name;

    /// <summary>Plays the default clip.</summary>
    public bool Play() => DefaultClip is not null && Play(NameOf(DefaultClip));

    /// <summary>
    /// Stops any other clip and plays this one from its state's time (0 unless set); the first frame shows at
    /// once. False when there is no clip of that name.
    /// </summary>
    public bool Play(string name)
    {
        if (!states.TryGetValue(name, out var state)) return false;
        if (playing is not null && !ReferenceEquals(playing, state)) playing.IsPlaying = false;
        playing = state;
        state.IsPlaying = true;
        state.Clip.Sample(Transform, Math.Clamp(state.Time, 0, state.Length));
        return true;
    }

    /// <summary>Stops playing and rewinds every clip; the object keeps its current values.</summary>
    public void Stop()
    {
        if (playing is not null) playing.IsPlaying = false;
        playing = null;
        foreach (var state in states.Values) state.Time = 0;
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        var state = playing;
        if (state is null) return;
        state.Time += GameTime.DeltaTime * state.Speed;
        float length = state.Length;
        if (state.WrapMode == WrapMode.Loop && length > 0)
        {
            state.Time %= length;
            if (state.Time < 0) state.Time += length;
            state.Clip.Sample(Transform, state.Time);
            return;
        }
        if (state.Time >= length || (state.Time <= 0 && state.Speed < 0))
        {
            // A clip played once ends on its last frame (its first when played backwards).
            state.Clip.Sample(Transform, state.Speed < 0 ? 0 : length);
            state.IsPlaying = false;
            state.Time = 0;
            playing = null;
            return;
        }
        state.Clip.Sample(Transform, state.Time);
    }

    private string NameOf(AnimationClip clip)
    {
        foreach (var state in states.Values)
            if (ReferenceEquals(state.Clip, clip)) return state.Name;
        AddClip(clip);
        return clip.Name;
    }
}
