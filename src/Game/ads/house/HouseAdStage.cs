using System.Numerics;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Data;

namespace Mahjong.Game.Ads.House;

/// <summary>
/// Where house ads appear: a canvas above every other, holding the full-screen ad that is up (it takes the
/// pointer and the keys while shown), and the layer the banner lives in.
/// </summary>
public sealed class HouseAdStage : Singleton<HouseAdStage>
{
    public const int SortingOrder = 100;

    private CanvasScaler scaler = null!;
    private GameObject? bannerLayer;

    /// <summary>The full-screen ad on screen, if any.</summary>
    public HouseAdOverlay? Overlay { get; private set; }

    /// <summary>
    /// The banner's parent: a layer of the game's own canvas between the screens and the pop-ups, so a
    /// pop-up covers the banner. Without one the banner goes on a layer of the stage.
    /// </summary>
    public GameObject BannerLayer
    {
        get
        {
            if (bannerLayer is not { IsDestroyed: false })
            {
                bannerLayer = new GameObject("AdBanner", GameObject);
                bannerLayer.Transform.Stretch();
            }
            return bannerLayer;
        }
        set => bannerLayer = value;
    }

    /// <summary>While the cross-promotion strip is up the banner makes way: the two share the bottom edge.</summary>
    public void MakeWayForStrip(bool stripShown) => BannerLayer.SetActive(!stripShown);

    protected override void Awake()
    {
        GameObject.AddComponent<Canvas>().SortingOrder = SortingOrder;
        scaler = GameObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(720, 1280);
        // First among the roots: its frame hook sees the keys before any screen does.
        GameObject.SetAsFirstSibling();
    }

    protected override void Update()
    {
        scaler.MatchWidthOrHeight = Mahjong.Game.UI.UIControl.ScalerMatch();
        if (Overlay is null) return;
        if (Input.BackKeyDown) Overlay.Back();
        // Nothing below a full-screen ad may act on a key.
        Input.Current.KeysPressed.Clear();
        Input.Current.KeysRepeated.Clear();
        Input.Current.MouseBackPressed = false;
    }

    /// <summary>Puts a full-screen ad up; false when another one is already showing.</summary>
    public bool Show(HouseAdOverlay overlay)
    {
        if (Overlay is not null)
        {
            Destroy(overlay.GameObject);
            return false;
        }
        Overlay = overlay;
        overlay.Closed += () =>
        {
            if (ReferenceEquals(Overlay, overlay)) Overlay = null;
        };
        return true;
    }
}
