using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Art;

namespace Mahjong.Game.Board;

public sealed partial class UIMahjong
{
    public const string TemplatePath = "Prefabs/UIMahjong";

    private static readonly Vector2 BodySize = new(TileBody.Width, TileBody.Height);
    private static readonly Vector2 FrameSize = new(TileFrames.Width, TileFrames.Height);

    // Each hinted pair in a colour of its own, in turn; none is the selection's gold or the keyboard's blue.
    public static readonly Color[] HintColors =
    [
        Color.FromHex("#26E0FF"), Color.FromHex("#FF5CD6"), Color.FromHex("#8CFF3A"),
        Color.FromHex("#FF9A2E"), Color.FromHex("#B49CFF"), Color.FromHex("#FFF04A"),
    ];

    // One shake for every tile: a quick wobble about the tile's centre.
    private static readonly AnimationClip Shake = MakeShake();

    /// <summary>Registers the tile template; the board screens do it when they are built.</summary>
    public static void RegisterTemplate() => Resources.RegisterPrefab("UIMahjong", BuildTemplate);

    /// <summary>
    /// A tile: 90 × 126 units with its pivot at the centre, hung from the top left of its layer container.
    /// Under it its shadow, then the picture (face and edge), the two frames and the particle places.
    /// </summary>
    private static GameObject BuildTemplate(GameObject? parent)
    {
        var go = new GameObject("UIMahjong", parent);
        go.Transform.AnchorMin = go.Transform.AnchorMax = new Vector2(0, 1);
        go.Transform.SizeDelta = BodySize;

        Overlay(go, "Shadow", ArtCatalog.TileShadowPath);
        var picture = new GameObject("Mahjong", go);
        picture.Transform.Stretch();
        var image = picture.AddComponent<Image>();
        var selected = Overlay(go, "SelectedMask", ArtCatalog.SelectedFramePath);
        var hinted = Overlay(go, "HintedMask", ArtCatalog.HintFramePath);
        var badge = HintBadge(hinted);
        var focused = Overlay(go, "FocusedMask", ArtCatalog.FocusFramePath);
        selected.SetActive(false);
        hinted.SetActive(false);
        focused.SetActive(false);

        var animation = go.AddComponent<ClipAnimation>();
        animation.AddClip(Shake);
        var tile = go.AddComponent<UIMahjong>();
        tile.mImage = image;
        tile.mSelectedMask = selected;
        tile.mHintedMask = hinted;
        tile.mHintBadge = badge;
        tile.mFocusedMask = focused;
        tile.mMahjongAnimation = animation;
        tile.mMahjongShake = Shake;
        tile.mParticleSelect = ParticlePlace(go, "ParticleSelect", SelectLook);
        tile.mParticleFollow = ParticlePlace(go, "ParticleFollow", FollowLook);
        tile.mParticleFly = ParticlePlace(go, "ParticleFly", FlyLook);
        return go;
    }

    private static GameObject Overlay(GameObject tile, string name, string picture)
    {
        var go = new GameObject(name, tile);
        go.Transform.SizeDelta = FrameSize;
        var image = go.AddComponent<Image>();
        image.Sprite = Resources.LoadSprite(picture);
        image.RaycastTarget = false;
        return go;
    }

    // The pair's number at the frame's top left corner, so pairs are told apart without their colours; the
    // tiles to the left and above are drawn before this one, so nothing of the same layer covers it.
    private static Text HintBadge(GameObject frame)
    {
        var go = new GameObject("Badge", frame);
        go.Transform.AnchorMin = go.Transform.AnchorMax = new Vector2(0, 1);
        go.Transform.SizeDelta = new Vector2(TileFrames.BadgeSize, TileFrames.BadgeSize);
        go.Transform.AnchoredPosition = new Vector2(16, -16);
        var disc = go.AddComponent<Image>();
        disc.Sprite = Resources.LoadSprite(ArtCatalog.HintBadgePath);
        disc.RaycastTarget = false;
        var number = new GameObject("Number", go);
        number.Transform.Stretch();
        var text = number.AddComponent<Text>();
        text.FontSize = 26;
        text.Bold = true;
        text.Color = Color.FromHex("#1A1A1A");
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }

    // Hidden until the tile is selected or flies. Emitter units are 1/128 of a canvas unit (see ParticleFactor).
    private static GameObject ParticlePlace(GameObject tile, string name, Action<ParticleEmitter> look)
    {
        var go = new GameObject(name, tile);
        go.Transform.SizeDelta = Vector2.Zero;
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.RaycastTarget = false;
        look(emitter);
        go.SetActive(false);
        return go;
    }

    // Gold sparks drifting off the selected tile for as long as it stays selected.
    private static void SelectLook(ParticleEmitter e)
    {
        e.Loop = true;
        e.Rate = 24;
        e.Lifetime = new FloatRange(0.5f, 0.8f);
        e.StartSpeed = new FloatRange(0.4f, 0.8f);
        e.StartSize = 0.12f;
        e.StartColor = Color.FromHex("#FFE27A");
        e.EndColor = Color.FromHex("#FFB02E").WithAlpha(0);
    }

    // A warm glow that goes with the tile on its flight.
    private static void FollowLook(ParticleEmitter e)
    {
        e.Loop = true;
        e.Rate = 40;
        e.Lifetime = new FloatRange(0.3f, 0.5f);
        e.StartSpeed = new FloatRange(0.05f, 0.2f);
        e.StartSize = 0.3f;
        e.StartColor = Color.FromHex("#FFD36B").WithAlpha(0.8f);
        e.EndColor = Color.FromHex("#FF8A2E").WithAlpha(0);
    }

    // A puff as the tile drops into the drawer.
    private static void FlyLook(ParticleEmitter e)
    {
        e.Burst = 16;
        e.Duration = 0;
        e.Lifetime = new FloatRange(0.3f, 0.5f);
        e.StartSpeed = new FloatRange(0.6f, 1.2f);
        e.StartSize = 0.14f;
        e.StartColor = Color.White;
        e.EndColor = Color.FromHex("#FFE27A").WithAlpha(0);
    }

    private static AnimationClip MakeShake()
    {
        var clip = new AnimationClip("MahjongShake");
        clip.Rotation.Key(0f, 0).Key(0.05f, -7).Key(0.1f, 7).Key(0.15f, -5).Key(0.2f, 5).Key(0.25f, -2).Key(0.3f, 0);
        return clip;
    }
}
