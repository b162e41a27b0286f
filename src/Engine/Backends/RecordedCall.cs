using System.Numerics;
using Mahjong.Engine.Content;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Backends;

/// <summary>
/// One recorded draw call: what it draws (its vertices are the frame's, from <see cref="Start"/>), and what the
/// frame's sorting found for it: how long it has been unchanged, whether it is live, and what covers it.
/// </summary>
internal struct RecordedCall(Texture? texture, BlendMode blend, PixelRect? clip, int start, int count, PixelRect bounds,
    string? text = null, Vector2 textAt = default, float textSize = 0, uint textRgba = 0)
{
    public readonly Texture? Texture = texture;
    /// <summary>The picture's version when drawn: a picture changed in place draws differently.</summary>
    public readonly int Version = texture?.Version ?? 0;
    public readonly BlendMode Blend = blend;
    public readonly PixelRect? Clip = clip;
    public readonly int Start = start, Count = count;
    /// <summary>The pixels it may touch, within its clip.</summary>
    public readonly PixelRect Bounds = bounds;
    /// <summary>Set for the backend's own text, which has no vertices.</summary>
    public readonly string? Text = text;
    public readonly Vector2 TextAt = textAt;
    public readonly float TextSize = textSize;
    public readonly uint TextRgba = textRgba;

    /// <summary>Frames in a row it has been drawn unchanged, up to <see cref="FrameRecorder.StillAfterFrames"/>.</summary>
    public int Age;
    /// <summary>Drawn over the still picture, rather than in it.</summary>
    public bool Live = true;
    /// <summary>Wholly covered by a later call of either layer (still or live).</summary>
    public bool CoveredByAnyLayer;
    /// <summary>Wholly covered by a later call of its own layer: not drawn at all.</summary>
    public bool CoveredInLayer;
    /// <summary>The covers of later calls of its own layer that lie over much of it: it is drawn round them.</summary>
    public LargestCovers PartlyCoveredBy;
    /// <summary>The pixels it paints with nothing showing through, if it is one picture that has such an inside.</summary>
    public PixelRect? Cover;

    /// <summary>Whether both draw alike, their vertices aside.</summary>
    public readonly bool DrawsAlike(in RecordedCall other) =>
        ReferenceEquals(Texture, other.Texture) && Version == other.Version && Blend == other.Blend && Clip == other.Clip
        && Count == other.Count && Text == other.Text && TextAt == other.TextAt && TextSize == other.TextSize && TextRgba == other.TextRgba;
}
