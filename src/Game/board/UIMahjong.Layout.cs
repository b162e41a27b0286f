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
        selected.SetActive(false);
        hinted.SetActive(false);

        var animation = go.AddComponent<ClipAnimation>();
        animation.AddClip(Shake);
        var tile = go.AddComponent<UIMahjong>();
        tile.mImage = image;
        tile.mSelectedMask = selected;
        tile.mHintedMask = hinted;
        tile.mMahjongAnimation = animation;
        tile.mMahjongShake = Shake;
        tile.mParticleSelect = ParticlePlace(go, "ParticleSelect");
        tile.mParticleFollow = ParticlePlace(go, "ParticleFollow");
        tile.mParticleFly = ParticlePlace(go, "ParticleFly");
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

    // Hidden until the tile is selected or flies; the effects are given their look when they are used.
    private static GameObject ParticlePlace(GameObject tile, string name)
    {
        var go = new GameObject(name, tile);
        go.Transform.SizeDelta = Vector2.Zero;
        go.AddComponent<ParticleEmitter>().RaycastTarget = false;
        go.SetActive(false);
        return go;
    }

    private static AnimationClip MakeShake()
    {
        var clip = new AnimationClip("MahjongShake");
        clip.Rotation.Key(0f, 0).Key(0.05f, -7).Key(0.1f, 7).Key(0.15f, -5).Key(0.2f, 5).Key(0.25f, -2).Key(0.3f, 0);
        return clip;
    }
}
