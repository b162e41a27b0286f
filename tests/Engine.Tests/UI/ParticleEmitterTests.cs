using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.EngineTests.UI;

[Collection("Scene")]
public class ParticleEmitterTests
{
    private const float Frame = 1f / 60f;
    private readonly Scene scene = new();
    private readonly GameObject canvas;
    private readonly ParticleEmitter emitter;

    public ParticleEmitterTests()
    {
        GameRandom.Seed(7);
        canvas = new GameObject("Canvas", null, scene);
        canvas.AddComponent<Canvas>();
        emitter = new GameObject("Sparks", canvas, scene).AddComponent<ParticleEmitter>();
        emitter.PlayOnEnable = false;
    }

    private void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) scene.Tick(Frame);
    }

    /// <summary>Draws the scene on a 720 × 1280 screen and returns what reached the renderer.</summary>
    private List<RecordingRenderer.Batch> Draw()
    {
        var renderer = new RecordingRenderer();
        var ctx = new DrawContext(renderer);
        ctx.Begin(new Vector2(720, 1280));
        CanvasWalker.Draw(scene, ctx);
        return renderer.Batches;
    }

    [Fact]
    public void The_cap_bounds_bursts_and_the_rate_emits_only_for_the_duration()
    {
        emitter.MaxParticles = 20;
        emitter.Burst = 50;
        emitter.Lifetime = new FloatRange(10);
        emitter.Play();
        Assert.Equal(20, emitter.ParticleCount);

        emitter.Clear();
        emitter.MaxParticles = 1000;
        emitter.Burst = 0;
        emitter.Rate = 100;
        emitter.Duration = 0.5f;
        emitter.Play();
        Run(0.25f);
        Assert.InRange(emitter.ParticleCount, 24, 26);
        Run(0.5f);
        Assert.InRange(emitter.ParticleCount, 49, 50);
        Assert.False(emitter.IsEmitting);
        Run(1f);
        Assert.InRange(emitter.ParticleCount, 49, 50);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        emitter.Burst = 10;
        emitter.Lifetime = new FloatRange(0.5f, 1f);
        emitter.Play();
        emitter.Stop();
        Run(0.45f);
        Assert.Equal(10, emitter.ParticleCount);
        Assert.True(emitter.IsAlive);
        Run(0.35f);
        Assert.InRange(emitter.ParticleCount, 1, 9);
        Run(0.25f);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void A_looping_emitter_keeps_a_steady_population_under_the_cap()
    {
        emitter.Loop = true;
        emitter.Rate = 600;
        emitter.Lifetime = new FloatRange(0.5f);
        emitter.MaxParticles = 100;
        emitter.Play();
        Run(3f);
        Assert.Equal(100, emitter.ParticleCount);
        Assert.True(emitter.IsEmitting);
        emitter.Stop();
        Run(0.6f);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void Particles_fly_under_gravity_and_shrink_and_fade_as_they_age()
    {
        emitter.Burst = 1;
        emitter.Direction = 90;
        emitter.SpreadAngle = 0;
        emitter.StartSpeed = new FloatRange(200);
        emitter.Gravity = new Vector2(0, -200);
        emitter.Lifetime = new FloatRange(2);
        emitter.StartSize = 40;
        emitter.EndSize = 0;
        emitter.StartColor = Color.White;
        emitter.EndColor = Color.White.WithAlpha(0);
        emitter.Blend = BlendMode.Additive;
        emitter.Play();
        Run(1f);

        var batch = Assert.Single(Draw());
        Assert.Equal(BlendMode.Additive, batch.Blend);
        Assert.Equal(6, batch.Vertices.Length);
        var xs = batch.Vertices.Select(v => v.Position.X).ToList();
        var ys = batch.Vertices.Select(v => v.Position.Y).ToList();
        // Half-way through its life: 20 units wide; risen about 200·1 − 200·1²/2 = 100 units (y down on screen).
        Assert.Equal(20f, xs.Max() - xs.Min(), 2);
        Assert.Equal(360f, (xs.Max() + xs.Min()) / 2, 2);
        Assert.InRange(640f - (ys.Max() + ys.Min()) / 2, 97f, 103f);
        Assert.Equal(128u, batch.Vertices[0].Rgba >> 24, 1u);
    }

    [Fact]
    public void A_seed_repeats_the_same_spray()
    {
        List<Vector2> Spray()
        {
            GameRandom.Seed(42);
            emitter.Clear();
            emitter.Burst = 30;
            emitter.StartSpeed = new FloatRange(50, 150);
            emitter.Lifetime = new FloatRange(1, 2);
            emitter.Play();
            Run(0.5f);
            return Draw().SelectMany(b => b.Vertices).Select(v => v.Position).ToList();
        }

        var first = Spray();
        Assert.Equal(30 * 6, first.Count);
        Assert.Equal(first, Spray());
    }

    [Fact]
    public void Showing_the_object_starts_it_and_hiding_clears_it()
    {
        emitter.PlayOnEnable = true;
        emitter.Burst = 12;
        emitter.GameObject.SetActive(false);
        emitter.GameObject.SetActive(true);
        Assert.True(emitter.IsAlive);
        scene.Tick(Frame);
        Assert.Equal(12, emitter.ParticleCount);
        emitter.GameObject.SetActive(false);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void Without_a_sprite_a_soft_dot_is_drawn()
    {
        emitter.Burst = 1;
        emitter.Play();
        var texture = Assert.Single(Draw()).Texture;
        Assert.NotNull(texture);
        var image = texture.Image;
        int centre = (image.Height / 2 * image.Width + image.Width / 2) * 4 + 3;
        Assert.True(image.Rgba[centre] > 200, "the dot is solid in the middle");
        Assert.Equal(0, image.Rgba[3]);
    }

    private sealed class RecordingRenderer : IRenderer
    {
        public sealed record Batch(Texture? Texture, ScreenVertex[] Vertices, BlendMode Blend);

        public List<Batch> Batches { get; } = new();

        public void DrawTriangles(Texture? texture, ReadOnlySpan<ScreenVertex> triangles, BlendMode blend) =>
            Batches.Add(new Batch(texture, triangles.ToArray(), blend));

        public void SetClip(PixelRect? clip) { }

        public void DrawFallbackText(string text, Vector2 topLeft, float pixelSize, uint rgba) { }
    }
}
