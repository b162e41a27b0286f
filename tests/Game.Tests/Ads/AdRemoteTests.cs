/*
 * Runs the start of AdControl against a real local HTTP server, for its two requests: the remote
 * settings text and the check whose JSON answer is kept in the preferences. Start sets the
 * addresses, calls InitAds and ticks frames until IsConfigSettled, after which the tests read
 * settings, log lines and the server's request list. Tests about the kept answer build a second
 * AdRig on the same data folder to play the next launch. The last test uses the whole start-up
 * instead and counts frames.
 */
using System.Diagnostics;
using System.Web;
using Mahjong.Engine.Platform;
using Mahjong.Game.Ads;
using Mahjong.GameTests.Levels;
using Mahjong.GameTests.Ui;

namespace Mahjong.GameTests.Ads;

public class AdRemoteTests
{
    /// <summary>
    /// Both addresses must be in place before InitAds. An empty address stands for "no endpoint",
    /// so each test turns on only the request it is about.
    /// </summary>
    private static void Start(AdRig rig, LocalHttpServer? server, bool config = true, bool check = false)
    {
        var ads = rig.Ads;
        ads.mRemoteConfigUrl = config && server is not null ? server.Url("cfg") : "";
        // The check address is appended after the built-in text because the later of two equal
        // keys wins.
        ads.mAdConfigData = AdBuildSettings.BuiltInConfig + ";check_google_url=" + (check && server is not null ? server.Url("check") : "");
        ads.InitAds();
        rig.RunUntil(() => ads.IsConfigSettled);
    }

    [Fact]
    public void A_remote_text_overrides_the_keys_it_holds()
    {
        using var server = new LocalHttpServer();
        server.Answer("cfg", "load_ad_interval=5;banner_units=3_remote-banner");
        using var rig = new AdRig();
        using var log = new LogCapture();
        Start(rig, server);
        Assert.Contains("Get RemoteConfig Success, Update AdConfig", log.Lines);
        Assert.Equal(5, rig.Ads.mLoadAdInterval);
        // The remote text gives no health, so the new banner unit gets the built-in 10; the
        // interstitial list, which it does not mention, keeps its two units.
        Assert.Equal(("remote-banner", 10), (rig.Ads.mBannerUnitList.Single().mUnitId, rig.Ads.mBannerUnitList[0].mHp));
        Assert.Equal(2, rig.Ads.mInterstitialUnitList.Count);
    }

    /// <summary>
    /// The last column is the server's delay in milliseconds. Except for the empty body, each body
    /// begins with a valid load_ad_interval=5, so applying a refused or cut-off answer would show
    /// up as 5 instead of 30.
    /// </summary>
    public static TheoryData<string, int, string, int> FailingRemotes => new()
    {
        { "server error", 500, "load_ad_interval=5", 0 },
        { "empty body", 200, "", 0 },
        { "over the size cap", 200, "load_ad_interval=5;" + new string('x', AdControl.MaxBodyBytes), 0 },
        { "slower than the timeout", 200, "load_ad_interval=5", 3000 },
    };

    [Theory]
    [MemberData(nameof(FailingRemotes))]
    public void A_failed_slow_or_empty_remote_leaves_the_built_in_settings(string why, int status, string body, int delayMs)
    {
        using var server = new LocalHttpServer();
        server.Answer("cfg", body, status, delayMs);
        // Half a second, well below the 3000 ms of the slow case. It must be set before Start;
        // disposing the rig puts back 4 seconds.
        AdControl.RequestTimeout = TimeSpan.FromSeconds(0.5);
        using var rig = new AdRig();
        using var log = new LogCapture();
        var clock = Stopwatch.StartNew();
        Start(rig, server);
        // The limit of 2.5 seconds lies under the 3 second delay, so the slow case passes only if
        // the client gave up and did not wait for the answer.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2.5), why);
        Assert.Equal(30, rig.Ads.mLoadAdInterval);
        Assert.Single(rig.Ads.mBannerUnitList);
        Assert.Equal(body.Length == 0, log.Lines.Contains("RemoteConfig Is Null Or Empty"));
        // The networks start all the same.
        Assert.Equal(rig.Ads.mAdmobAppId, Admob.Instance!.mAppId);
    }

    [Fact]
    public void An_endpoint_that_is_down_changes_nothing()
    {
        int port;
        // The server is started and disposed at once only to learn a port on which nothing listens
        // any more.
        using (var server = new LocalHttpServer()) port = server.Port;
        using var rig = new AdRig();
        rig.Ads.mRemoteConfigUrl = $"http://127.0.0.1:{port}/cfg";
        rig.Ads.InitAds();
        rig.RunUntil(() => rig.Ads.IsConfigSettled);
        Assert.Equal(30, rig.Ads.mLoadAdInterval);
    }

    [Fact]
    public void The_check_is_asked_once_with_a_decoy_and_the_time_and_its_answer_is_kept()
    {
        using var server = new LocalHttpServer();
        server.Answer("check", "{\"is_hit\":0}");
        using var rig = new AdRig();
        using var log = new LogCapture();
        Start(rig, server, config: false, check: true);

        // Single also proves the "once": it throws unless exactly one request arrived, and with
        // config off that request is the check.
        var query = HttpUtility.ParseQueryString(server.Requests.Single().Query);
        Assert.Contains(query["req"], AdBuildSettings.FakeAppIds);
        Assert.Equal(Clock.UnixSeconds.ToString(), query["t"]);
        Assert.Equal("\"{\\u0022is_hit\\u0022:0}\"", PreferencesStore.Current.GetString(AdControl.GoogleDataName));
        Assert.Contains("Google Data Json {\"is_hit\":0}", log.Lines);
        Assert.False(rig.Ads.isGoogleCheck);

        // The next start reads the kept answer and asks no more.
        using var again = new AdRig(rig.DataFolder);
        Start(again, server, config: false, check: true);
        Assert.Equal(1, server.Hits("check"));
    }

    [Fact]
    public void A_failed_check_keeps_nothing_so_the_next_start_asks_again()
    {
        using var server = new LocalHttpServer();
        server.Answer("check", "{\"is_hit\":1}", status: 503);
        using var rig = new AdRig();
        Start(rig, server, config: false, check: true);
        Assert.Equal("", PreferencesStore.Current.GetString(AdControl.GoogleDataName));

        // Replaces the 503 answer for the same path, so the second launch can succeed where the
        // first failed.
        server.Answer("check", "{\"is_hit\":1}");
        using var again = new AdRig(rig.DataFolder);
        Start(again, server, config: false, check: true);
        Assert.Equal(2, server.Hits("check"));
        Assert.True(again.Ads.isGoogleCheck);
    }

    /// <summary>
    /// The columns are the kept answer, whether ads go off, and whether a parse error is logged.
    /// Only the number 1 switches ads off; 0 and 2 are valid answers without effect. The string
    /// "1", a missing key, an array and plain text all count as errors and leave ads on.
    /// </summary>
    public static TheoryData<string, bool, bool> KeptAnswers => new()
    {
        { "{\"is_hit\":1}", true, false },
        { "{\"is_hit\":0}", false, false },
        { "{\"is_hit\":2}", false, false },
        { "{\"other\":1}", false, true },
        { "{\"is_hit\":\"1\"}", false, true },
        { "[1]", false, true },
        { "not json", false, true },
    };

    [Theory]
    [MemberData(nameof(KeptAnswers))]
    public void Only_a_kept_verdict_of_one_switches_ads_off_for_good(string answer, bool off, bool logged)
    {
        using var server = new LocalHttpServer();
        using var rig = new AdRig();
        // Written in the serialized form the controller itself stores, and before Start, because
        // the kept answer is read during start-up and replaces the request.
        PreferencesStore.Current.SetString(AdControl.GoogleDataName, System.Text.Json.JsonSerializer.Serialize(answer));
        using var log = new LogCapture();
        Start(rig, server, config: false, check: true);

        Assert.Equal(0, server.Hits("check"));
        Assert.Equal(off, rig.Ads.isGoogleCheck);
        Assert.Equal(!off, rig.Ads.CanShowAd());
        Assert.Equal(logged, log.Errors.Contains("Json解析出错!"));
        // Switched off: no network is started in this run.
        Assert.Equal(off ? "" : rig.Ads.mAdmobAppId, Admob.Instance!.mAppId);
    }

    [Fact]
    public void A_hanging_endpoint_does_not_hold_up_start_up()
    {
        // Counts frames rather than time, so the two runs can be compared exactly on a fast or a
        // slow machine. Home counts as reached when the loading scene is gone, progress is 100 and
        // the home screen shows.
        int FramesToHome(string url)
        {
            using var rig = new StartUpRig();
            AdControl.Instance!.mRemoteConfigUrl = url;
            int frames = 0;
            while (rig.Control.uiLoadingScene.GameObject.ActiveSelf || rig.Control.mLoadingProgress < 100 || !rig.Control.uiHome.IsShow())
            {
                rig.Host.RunFrame();
                Assert.True(++frames < 2000);
            }
            // Without an endpoint the networks have started; with a hanging one they wait for its answer.
            Assert.Equal(url.Length == 0, AdControl.Instance!.IsConfigSettled);
            return frames;
        }

        using var server = new LocalHttpServer();
        server.Answer("cfg", "load_ad_interval=5", delayMs: 60_000);
        // Long enough that the answer cannot come during start-up, however slow the machine.
        AdControl.RequestTimeout = TimeSpan.FromSeconds(30);
        try
        {
            // The run without an endpoint goes first and sets the expected count; one extra frame
            // spent waiting for the server would make the two differ.
            Assert.Equal(FramesToHome(""), FramesToHome(server.Url("cfg")));
        }
        finally
        {
            AdControl.RequestTimeout = TimeSpan.FromSeconds(4);
        }
        // The request was made all the same, and is still unanswered.
        Assert.True(SpinWait.SpinUntil(() => server.Hits("cfg") == 1, 3000));
    }
}
