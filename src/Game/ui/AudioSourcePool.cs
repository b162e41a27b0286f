using Mahjong.Engine.Audio;
using Mahjong.Engine.Content;
using Mahjong.Engine.Platform;
using Mahjong.Game.Data;
using Mahjong.Game.Sound;

namespace Mahjong.Game.UI;

/// <summary>
/// Plays the button click on a pool of sources, so quick clicks overlap instead of cutting each other off.
/// The pool grows by one source whenever all are busy and never shrinks.
/// </summary>
public sealed class AudioSourcePool : Singleton<AudioSourcePool>
{
    public SoundClip? mAudioClipButtonOnClick;
    public List<AudioSource> mAudioSourceList = [];

    protected override void Awake()
    {
        mAudioClipButtonOnClick = GameSounds.Load(SoundCatalog.ButtonOnClick);
        mAudioSourceList = [];
    }

    public void PlayButtonOnClick()
    {
        if (mAudioClipButtonOnClick is not null) PlaySound(mAudioClipButtonOnClick);
    }

    private void PlaySound(SoundClip clip)
    {
        // Read each time: the options pop-up may have switched sound off since the last click.
        if (DataSetting.Instance is not { } settings || !settings.GetGameSound()) return;
        lock (mAudioSourceList)
        {
            try
            {
                var source = mAudioSourceList.Find(s => !s.IsPlaying);
                if (source is null)
                {
                    source = AddComponent<AudioSource>();
                    mAudioSourceList.Add(source);
                }
                source.PlayOneShot(clip, 1f);
            }
            catch (Exception e)
            {
                // A click that cannot sound must not stop the button from working.
                Log.Error($"Button click sound failed: {e.Message}");
            }
        }
    }
}
