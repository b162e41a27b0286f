using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.Game.Board;

/// <summary>The burst where a matched pair meets: a root to place, with the emitter as its first child.</summary>
public static class MatchParticle
{
    public const string TemplatePath = "Prefabs/ParticalMatch";

    public static void RegisterTemplate() => Resources.RegisterPrefab("ParticalMatch", BuildTemplate);

    private static GameObject BuildTemplate(GameObject? parent)
    {
        var go = new GameObject("ParticalMatch", parent);
        go.Transform.SizeDelta = Vector2.Zero;
        var burst = new GameObject("Burst", go);
        burst.Transform.SizeDelta = Vector2.Zero;
        // Units of 1/128 canvas unit, like the tiles' own effects.
        var e = burst.AddComponent<ParticleEmitter>();
        e.RaycastTarget = false;
        e.Burst = 40;
        e.Duration = 0;
        e.Lifetime = new FloatRange(0.4f, 0.8f);
        e.StartSpeed = new FloatRange(1.5f, 3.5f);
        e.Gravity = new Vector2(0, -3f);
        e.StartSize = 0.18f;
        e.EndSize = 0.04f;
        e.StartColor = Color.FromHex("#FFF1B0");
        e.EndColor = Color.FromHex("#FF9A3C").WithAlpha(0);
        return go;
    }
}
