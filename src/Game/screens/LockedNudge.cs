using System.Numerics;
using Mahjong.Engine.Scene;
using Mahjong.Engine.UI;
using Mahjong.Game.UI;
using static Mahjong.Game.UI.ScreenWidgets;

namespace Mahjong.Game.Screens;

/// <summary>
/// A locked pack's or level's answer to a tap: the cell shakes briefly and says "Locked" for a moment, so the
/// tap is not taken for a lost one. The cell turns about its middle, as its grid owns its position.
/// </summary>
public sealed class LockedNudge : Component
{
    private const float ShakeSeconds = 0.4f;
    private const float NoteSeconds = 1.1f;
    private const float FadeSeconds = 0.3f;
    private const float ShakeDegrees = 4;
    private const float ShakesPerSecond = 10;

    private CanvasGroup mNote = null!;
    private float mAge = float.MaxValue;

    /// <summary>Whether the note is up now.</summary>
    public bool IsShowing => mNote.GameObject.ActiveSelf;

    /// <summary>Gives a cell its nudge, the note laid over it at a place in it.</summary>
    public static LockedNudge Add(GameObject cell, Vector2 at)
    {
        var nudge = cell.AddComponent<LockedNudge>();
        var note = Picture(cell, "LockedNote", "UI/ButtonSecondary", new Vector2(150, 52), at, ImageType.Sliced);
        note.Color = new Color(0.2f, 0.1f, 0.05f, 0.85f);
        note.RaycastTarget = false;
        Label(note.GameObject, "Label", new Vector2(0, 2), new Vector2(140, 44), 28, Cream, bold: true).Value = "Locked";
        nudge.mNote = note.GameObject.AddComponent<CanvasGroup>();
        note.GameObject.SetActive(false);
        return nudge;
    }

    public void Play()
    {
        mAge = 0;
        mNote.Alpha = 1;
        mNote.GameObject.SetActive(true);
        mNote.GameObject.SetAsLastSibling();
    }

    protected override void Update()
    {
        if (mAge > NoteSeconds) return;
        mAge += GameTime.DeltaTime;
        float left = 1 - mAge / ShakeSeconds;
        Transform.LocalRotation = left > 0 ? ShakeDegrees * left * MathF.Sin(mAge * ShakesPerSecond * 2 * MathF.PI) : 0;
        mNote.Alpha = Math.Clamp((NoteSeconds - mAge) / FadeSeconds, 0, 1);
        if (mAge > NoteSeconds) Stop();
    }

    // A cell scrolled away and reused starts straight and quiet.
    protected override void OnDisable() => Stop();

    private void Stop()
    {
        mAge = float.MaxValue;
        Transform.LocalRotation = 0;
        mNote.GameObject.SetActive(false);
    }
}
