using System.Numerics;
using Mahjong.Engine.Platform;
using Mahjong.Game.Ads;
using Mahjong.GameTests.Ui;

namespace Mahjong.GameTests.Ads;

public class UIAdLockerTests
{
    private static (StartUpRig Rig, UIAdLocker Strip) Started(string packageId)
    {
        var previous = AppIdentity.PackageId;
        AppIdentity.PackageId = packageId;
        var rig = new StartUpRig();
        rig.RunUntil(() => rig.Control.mLoadingProgress >= 50);
        AppIdentity.PackageId = previous;
        return (rig, rig.Control.uiAdLocker);
    }

    [Fact]
    public void Our_own_game_gets_no_cell_and_the_others_keep_their_own_icons()
    {
        var ids = AdBuildSettings.AdLockerIds;
        Assert.Equal(17, ids.Length);
        var (rig, strip) = Started(ids[6]);
        using var _ = rig;

        Assert.False(strip.GameObject.ActiveSelf);
        Assert.Equal(16, strip.mAdLockerItems.Count);
        Assert.DoesNotContain(ids[6], strip.mAdLockerItems.Select(i => i.mAppId));
        Assert.Equal(new Vector2(16 * 150, 150), strip.mContentParent.Transform.SizeDelta);
        Assert.Equal(17, strip.mAdAppIcons.Count);
        Assert.All(strip.mAdLockerItems, item => Assert.Same(strip.mAdAppIcons[Array.IndexOf(ids, item.mAppId)], item.mIcon.Sprite));
    }

    [Fact]
    public void Each_show_places_every_cell_once_in_a_new_order_from_the_start()
    {
        var (rig, strip) = Started("lanterns.mahjong.solitaire");
        using var _ = rig;
        var random = new Random(3);
        strip.RandomRange = random.Next;
        var slots = Enumerable.Range(0, 17).Select(i => 75f + i * 150).ToList();

        List<string> Order()
        {
            strip.ShowAd();
            var placed = strip.mAdLockerItems.OrderBy(i => i.Transform.AnchoredPosition.X).ToList();
            Assert.Equal(slots, placed.Select(i => i.Transform.AnchoredPosition.X));
            Assert.Equal(0, strip.mScrollRect.HorizontalNormalizedPosition);
            return placed.Select(i => i.mAppId).ToList();
        }

        var first = Order();
        strip.mScrollRect.HorizontalNormalizedPosition = 1;
        var second = Order();
        Assert.NotEqual(first, second);
        Assert.True(strip.GameObject.ActiveSelf);
        strip.CloseAd();
        Assert.False(strip.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_icons_are_made_as_the_strip_shows_and_freed_when_it_closes_each_time()
    {
        var (rig, strip) = Started("lanterns.mahjong.solitaire");
        using var _ = rig;
        var icons = strip.mAdAppIcons.Select(s => s.Texture).ToList();
        byte[][]? first = null;
        for (int show = 0; show < 2; show++)
        {
            strip.ShowAd();
            Assert.All(icons, t => Assert.True(t.IsGenerated));
            var pixels = icons.Select(t => t.Image.Rgba.ToArray()).ToArray();
            first ??= pixels;
            Assert.Equal(first, pixels);
            strip.CloseAd();
            Assert.All(icons, t => Assert.False(t.IsGenerated));
        }
    }

    // A game's web page opens with an escaped referrer; without a page, or when the desktop will not open
    // it, a note says so for a while instead of nothing happening.
    [Theory]
    [InlineData("https://example.org/games/cards", true, "https://example.org/games/cards?referrer=")]
    [InlineData("https://example.org/game?id=cards", true, "https://example.org/game?id=cards&referrer=")]
    [InlineData("https://example.org/games/cards", false, null)]
    [InlineData(null, true, null)]
    public void A_tap_opens_the_game_s_web_page_or_says_it_is_not_available_here(string? page, bool opens, string? opensStart)
    {
        var (rig, strip) = Started("lanterns.mahjong.solitaire");
        using var _ = rig;
        var opened = new List<string>();
        UrlOpener.Override = url => { opened.Add(url); return opens; };
        try
        {
            rig.RunUntil(() => !rig.Control.uiLoadingScene.GameObject.ActiveSelf);
            strip.ShowAd();
            rig.Host.RunFrame();
            var item = strip.mAdLockerItems.First(i => i.Transform.AnchoredPosition.X == 225);
            strip.mAdAppPages = page is null ? new() : new() { [item.mAppId] = page };
            rig.Backend.Tap(item.mIcon.Transform.Position);
            rig.Host.RunFrames(3);
        }
        finally
        {
            UrlOpener.Override = null;
        }

        Assert.Equal(page is null ? 0 : 1, opened.Count);
        Assert.Equal(opensStart is null, strip.mUnavailableNote.ActiveInHierarchy);
        if (opensStart is not null)
        {
            var url = opened[0];
            Assert.StartsWith(opensStart, url);
            var referrer = url[opensStart.Length..];
            Assert.DoesNotContain('&', referrer);
            Assert.DoesNotContain('=', referrer);
            Assert.Equal("utm_source=" + AppIdentity.PackageId + "&utm_campaign=adlocker", Uri.UnescapeDataString(referrer));
            return;
        }
        Assert.Equal(UIAdLocker.Unavailable, strip.mUnavailableNote.GetComponentInChildren<Mahjong.Engine.UI.Text>()!.Value);
        rig.Host.RunFrames((int)(UIAdLocker.NoteSeconds * 60) + 30);
        Assert.False(strip.mUnavailableNote.ActiveSelf);
    }

    [Fact]
    public void Web_pages_are_read_as_package_and_address_items()
    {
        var pages = AdBuildSettings.ParsePages(" a.b=https://x.org/?p=a.b , broken, =https://y.org, c.d=, e.f=https://z.org/e ");
        Assert.Equal(new Dictionary<string, string> { ["a.b"] = "https://x.org/?p=a.b", ["e.f"] = "https://z.org/e" }, pages);
        Assert.Empty(AdBuildSettings.AdLockerPages);
    }
}
