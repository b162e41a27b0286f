using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;

namespace Mahjong.Game.UI;

/// <summary>
/// An on/off switch drawn as two alternative objects; a click flips it and reports the new state. It is a
/// button for its hover and press looks only: it raises no click event.
/// </summary>
public sealed class UIToggle : Button
{
    public GameObject? mToggleOn;
    public GameObject? mToggleOff;
    private Callback<bool>? mOnClickCallback;

    public bool mIsOn { get; private set; }

    /// <summary>Sets the state from code (the stored setting); tells nobody.</summary>
    public void SetState(bool isOn)
    {
        mIsOn = isOn;
        ShowState();
    }

    public void SetOnClickCallback(Callback<bool>? onClick) => mOnClickCallback = onClick;

    public override void OnPointerClick(PointerEventData e)
    {
        SetState(!mIsOn);
        mOnClickCallback?.Invoke(mIsOn);
    }

    private void ShowState()
    {
        if (mToggleOn != null) mToggleOn.SetActive(mIsOn);
        if (mToggleOff != null) mToggleOff.SetActive(!mIsOn);
    }
}
