using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.Game.UI;

/// <summary>
/// A banner at the top of the screen that tells the player about trouble with the saves: while saving fails
/// (cleared by the first save that succeeds), while a save file may not be read, and for a few seconds after a
/// damaged save file has been set aside. It never takes a tap.
/// </summary>
public sealed partial class UISaveNotice : Component
{
    public const string SaveFailing = "Progress could not be saved. The game keeps it and tries again.";
    public const string Unreadable = "A save file could not be read. It was left untouched.";
    public const string SetAside = "A damaged save file was set aside; play goes on from what could be read.";

    private const float SetAsideSeconds = 8f;

    public GameObject mBanner = null!;
    public Text mText = null!;

    private int setAsideSeen;
    private double setAsideUntil = double.NegativeInfinity;

    protected override void Update()
    {
        var store = PreferencesStore.Current;
        if (store.MovedAsideKeys.Count > setAsideSeen)
        {
            setAsideSeen = store.MovedAsideKeys.Count;
            setAsideUntil = GameTime.Time + SetAsideSeconds;
        }
        string? message = store.IsSaveFailing ? SaveFailing
            : store.UnreadableKeys.Count > 0 ? Unreadable
            : GameTime.Time < setAsideUntil ? SetAside
            : null;
        if (message is null)
        {
            if (mBanner.ActiveSelf) mBanner.SetActive(false);
            return;
        }
        if (mText.Value != message) mText.Value = message;
        if (!mBanner.ActiveSelf) mBanner.SetActive(true);
        // Pop-ups opened later are placed after it; the banner stays on top of them.
        if (!ReferenceEquals(GameObject.Parent!.Children[^1], GameObject)) GameObject.SetAsLastSibling();
    }
}
