using System.Numerics;
using Mahjong.Engine.Platform;
using Mahjong.Engine.Scene;

namespace Mahjong.Game.UI;

/// <summary>Anchors its rectangle to the screen's safe area once, when created; offsets stay as laid out.</summary>
public sealed class ScreenSafeArea : Component
{
    protected override void Awake() => SetSafeArea();

    public void SetSafeArea()
    {
        var safe = Screen.SafeArea;
        float width = Screen.Width, height = Screen.Height;
        Transform.AnchorMin = new Vector2(safe.X / width, safe.Y / height);
        Transform.AnchorMax = new Vector2((safe.X + safe.Width) / width, (safe.Y + safe.Height) / height);
    }
}
