using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;

namespace Mahjong.Engine.UI;

/// <summary>
/// A small particle effect: a burst when it starts and a steady rate while it emits, each particle flying
/// from the object's pivot in a cone, pulled by gravity, growing or shrinking and changing colour over its
/// life. Simulated in the object's own units, so particles move with the object.
/// </summary>
public sealed class ParticleEmitter : Graphic
{
    private static readonly Lazy<Texture> SoftDot = new(() => new Texture(MakeSoftDot(32), "SoftDot"));

    private Particle[] particles = Array.Empty<Particle>();
    private int count;
    private float emitted;
    private float elapsed;
    private bool playPending;

    /// <summary>Hard cap on live particles; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 200;

    /// <summary>Particles emitted at once when the emitter starts.</summary>
    public int Burst { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds of emission at <see cref="Rate"/> after a start, unless looping.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Emits at <see cref="Rate"/> until stopped.</summary>
    public bool Loop { get; set; }

    public FloatRange Lifetime { get; set; } = new(1f);
    public FloatRange StartSpeed { get; set; } = new(100f);

    /// <summary>Middle of the emission cone in degrees, counter-clockwise from the right.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the emission cone in degrees; 360 sprays all around.</summary>
    public float SpreadAngle { get; set; } = 360f;

    /// <summary>Acceleration in units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    public float StartSize { get; set; } = 16f;
    public float EndSize { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>The picture of one particle; a soft round dot when not set.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Starts on the first frame after the object becomes active.</summary>
    public bool PlayOnEnable { get; set; } = true;

    public bool IsEmitting { get; private set; }
    public int ParticleCount => count;
    /// <summary>Emitting, about to start, or with particles left (hides the scene object test of the same name).</summary>
    public new bool IsAlive => IsEmitting || playPending || count > 0;

    protected override Texture? MainTexture => Sprite?.Texture ?? SoftDot.Value;

    /// <summary>Starts emitting: the burst now, then the rate.</summary>
    public void Play()
    {
        playPending = false;
        IsEmitting = true;
        elapsed = 0;
        emitted = 0;
        for (int i = 0; i < Burst; i++) Emit();
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop()
    {
        playPending = false;
        IsEmitting = false;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    protected override void Awake() => RaycastTarget = false;

    // Deferred to the first frame so that settings made right after the component is added take part.
    protected override void OnEnable() => playPending = PlayOnEnable;

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected override void Update()
    {
        float dt = GameTime.DeltaTime;
        Simulate(dt);
        if (playPending) Play();
        else if (IsEmitting) EmitOverTime(dt);
    }

    private void Simulate(float dt)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
        }
    }

    private void EmitOverTime(float dt)
    {
        float active = Loop ? dt : MathF.Max(0, MathF.Min(dt, Duration - elapsed));
        elapsed += dt;
        emitted += Rate * active;
        while (emitted >= 1f)
        {
            emitted -= 1f;
            Emit();
        }
        if (!Loop && elapsed >= Duration) IsEmitting = false;
    }

    private void Emit()
    {
        if (count >= MaxParticles) return;
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(16, count * 2)));
        float angle = (Direction + GameRandom.EffectRange(-0.5f, 0.5f) * SpreadAngle) * MathF.PI / 180f;
        particles[count++] = new Particle
        {
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StartSpeed.Pick(),
            Lifetime = MathF.Max(0.0001f, Lifetime.Pick()),
        };
    }

    protected override void PopulateMesh(List<UIVertex> triangles, Rect rect)
    {
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            float t = p.Age / p.Lifetime;
            float half = (StartSize + (EndSize - StartSize) * t) / 2;
            if (half <= 0) continue;
            var extent = new Vector2(half, half);
            AddQuad(triangles, p.Position - extent, p.Position + extent, new Vector2(0, 1), new Vector2(1, 0),
                Color.Lerp(StartColor, EndColor, t));
        }
    }

    public override bool HitTest(Vector2 localPoint) => false;

    /// <summary>White with alpha falling off smoothly from the centre to the rim.</summary>
    private static PixelImage MakeSoftDot(int size)
    {
        var rgba = new byte[size * size * 4];
        float centre = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float d = MathF.Min(1f, MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (size / 2f));
            float a = (1 - d) * (1 - d);
            int i = (y * size + x) * 4;
            rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
            rgba[i + 3] = (byte)MathF.Round(a * 255);
        }
        return new PixelImage(size, size, rgba);
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
    }
}
