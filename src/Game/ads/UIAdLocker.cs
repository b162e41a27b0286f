using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Routines;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.Ads.House;
using Mahjong.Game.Art;
using Mahjong.Game.UI;

namespace Mahjong.Game.Ads;

/// <summary>
/// The cross-promotion strip under the win pop-ups: a scrolling row of other games' icons, in a new order
/// at each show; a tap opens that game's store page with a referrer naming this game.
/// </summary>
public sealed class UIAdLocker : Component
{
    public ScrollView mScrollRect = null!;
    public GameObject mContentParent = null!;
    public List<Sprite> mAdAppIcons = new();
    public List<string> mAdAppIds = new();
    public List<UIAdLockerItem> mAdLockerItems = new();

    public const string Unavailable = "Not available on this computer";

    /// <summary>How long the note about a game this computer cannot open stays up.</summary>
    public const float NoteSeconds = 2.5f;

    private static readonly Random Order = new();

    /// <summary>The promoted games' web pages; a game without one cannot be opened here.</summary>
    public Dictionary<string, string> mAdAppPages = AdBuildSettings.AdLockerPages;

    /// <summary>Says so above the strip when a tapped game has no page this computer can open.</summary>
    public GameObject mUnavailableNote = null!;
    private Routine? noteTimer;

    /// <summary>Picks the next cell; its own source, so the strip never changes a deal.</summary>
    public Func<int, int, int> RandomRange { get; set; } = (min, max) => Order.Next(min, max);

    protected override void Awake()
    {
        UIAdLockerItem.RegisterTemplate();
        var strip = GameObject;
        strip.Transform.AnchorMin = new Vector2(0, 0);
        strip.Transform.AnchorMax = new Vector2(1, 0);
        strip.Transform.Pivot = new Vector2(0.5f, 0);
        strip.Transform.SizeDelta = new Vector2(0, UIAdLockerItem.CellSize);
        strip.AddComponent(new Image { Color = new Color(0.1f, 0.05f, 0.04f, 0.96f), RaycastTarget = false });

        var viewport = new GameObject("Viewport", strip);
        viewport.Transform.Stretch();
        // Clear but hit, so a drag anywhere along the strip scrolls it.
        viewport.AddComponent(new Image { Color = Color.Clear });
        viewport.AddComponent<RectMask>();
        mScrollRect = viewport.AddComponent<ScrollView>();
        mScrollRect.Horizontal = true;
        mScrollRect.Vertical = false;

        mContentParent = new GameObject("Content", viewport);
        var content = mContentParent.Transform;
        content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        mScrollRect.Content = content;

        mUnavailableNote = ScreenWidgets.Child(strip, "Unavailable", new Vector2(500, 62), new Vector2(0, 14), new Vector2(0.5f, 1));
        mUnavailableNote.Transform.Pivot = new Vector2(0.5f, 0);
        mUnavailableNote.AddComponent(new Image { Color = new Color(0.1f, 0.05f, 0.04f, 0.96f), RaycastTarget = false });
        ScreenWidgets.Label(mUnavailableNote, "Text", Vector2.Zero, new Vector2(480, 56), 28, ScreenWidgets.Cream, bold: true).Value = Unavailable;
        mUnavailableNote.SetActive(false);
    }

    public void Init()
    {
        GameObject.SetActive(true);
        mScrollRect.Viewport.GameObject.SetActive(false);
        mAdAppIcons = Resources.LoadAllSprites(ArtCatalog.AdFolder).ToList();
        mAdAppIds = AdBuildSettings.AdLockerIds.ToList();
        for (int i = 0; i < mAdAppIds.Count; i++)
        {
            // Our own game gets no cell; the others keep the icon of their own place in the list.
            if (mAdAppIds[i] == AppIdentity.PackageId) continue;
            var item = UIAdLockerItem.Create(mContentParent);
            item.SetData(i < mAdAppIcons.Count ? mAdAppIcons[i] : null, mAdAppIds[i], OnClick);
            mAdLockerItems.Add(item);
        }
        mContentParent.Transform.SizeDelta = new Vector2(mAdLockerItems.Count * UIAdLockerItem.CellSize, UIAdLockerItem.CellSize);
        for (int i = 0; i < mAdLockerItems.Count; i++) Place(mAdLockerItems[i], i);
        mScrollRect.Viewport.GameObject.SetActive(true);
        GameObject.SetActive(false);
    }

    /// <summary>Shows the strip over the pop-up that asked, with the icons in a new order, scrolled to its start.</summary>
    public void ShowAd()
    {
        GameContent.PreloadAdIcons(ArtCache.ForUser());
        GameObject.SetActive(true);
        GameObject.SetAsLastSibling();
        HouseAdStage.Instance?.MakeWayForStrip(true);
        var left = new List<UIAdLockerItem>(mAdLockerItems);
        for (int i = 0; i < mAdLockerItems.Count; i++)
        {
            int pick = RandomRange(0, left.Count);
            Place(left[pick], i);
            left.RemoveAt(pick);
        }
        mScrollRect.StopMovement();
        mScrollRect.HorizontalNormalizedPosition = 0;
    }

    /// <summary>Hides the strip; its icons give back their textures until it shows again.</summary>
    public void CloseAd()
    {
        GameObject.SetActive(false);
        mUnavailableNote.SetActive(false);
        HouseAdStage.Instance?.MakeWayForStrip(false);
        GameContent.UnloadAdIcons();
    }

    /// <summary>
    /// Opens the game's web page with a referrer naming this game. The store app's "market://" address
    /// opens nothing on a computer, so a game without a page, or one the desktop would not open, gets a note.
    /// </summary>
    public void OnClick(string appId)
    {
        if (mAdAppPages.TryGetValue(appId, out var page) && UrlOpener.Open(WithReferrer(page))) return;
        ShowUnavailableNote();
    }

    private static string WithReferrer(string page)
    {
        string referrer = Uri.EscapeDataString("utm_source=" + AppIdentity.PackageId + "&utm_campaign=adlocker");
        return page + (page.Contains('?') ? "&" : "?") + "referrer=" + referrer;
    }

    private void ShowUnavailableNote()
    {
        mUnavailableNote.SetActive(true);
        if (noteTimer is not null) StopCoroutine(noteTimer);
        noteTimer = StartCoroutine(Mahjong.Game.UI.Wait.Then(NoteSeconds, () => mUnavailableNote.SetActive(false)));
    }

    private static void Place(UIAdLockerItem item, int slot) =>
        item.Transform.AnchoredPosition = new Vector2(UIAdLockerItem.CellSize / 2 + slot * UIAdLockerItem.CellSize, 0);
}
