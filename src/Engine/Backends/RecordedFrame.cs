using System.Runtime.InteropServices;
using Mahjong.Engine.UI;

namespace Mahjong.Engine.Backends;

/// <summary>One frame's calls, in the order drawn, and the vertices they draw.</summary>
internal sealed class RecordedFrame
{
    public readonly List<RecordedCall> Calls = new();
    /// <summary>The numbers of all calls, and of the still ones once sorted.</summary>
    public readonly List<int> Every = new(), Still = new();
    /// <summary>Room for the sorting's work, kept between frames.</summary>
    public readonly List<PixelRect> LiveBounds = new(), AllCovers = new(), StillCovers = new(), LiveCovers = new();
    /// <summary>Whether the calls have been sorted into still and live, and whether as the frame before.</summary>
    public bool Sorted, SortedAsShown;
    public ScreenVertex[] Vertices = new ScreenVertex[4096];
    public int VertexCount;

    /// <summary>The calls, to change in place; good until the next call is added.</summary>
    public Span<RecordedCall> CallsInPlace => CollectionsMarshal.AsSpan(Calls);

    public ReadOnlySpan<ScreenVertex> VerticesOf(in RecordedCall call) => Vertices.AsSpan(call.Start, call.Count);

    public void Clear()
    {
        Calls.Clear();
        Sorted = SortedAsShown = false;
        Every.Clear();
        Still.Clear();
        VertexCount = 0;
    }

    /// <summary>Takes the sorting of a frame with the very same calls.</summary>
    public void SortAs(RecordedFrame other)
    {
        var mine = CallsInPlace;
        var theirs = other.CallsInPlace;
        for (int i = 0; i < mine.Length; i++)
        {
            mine[i].Live = theirs[i].Live;
            mine[i].CoveredInLayer = theirs[i].CoveredInLayer;
            mine[i].PartlyCoveredBy = theirs[i].PartlyCoveredBy;
        }
        Still.Clear();
        Still.AddRange(other.Still);
        Sorted = SortedAsShown = true;
    }

    /// <summary>Adds a call whose vertices are to start at <see cref="VertexCount"/>.</summary>
    public void Add(in RecordedCall call, ReadOnlySpan<ScreenVertex> vertices)
    {
        if (VertexCount + vertices.Length > Vertices.Length)
            Array.Resize(ref Vertices, Math.Max(VertexCount + vertices.Length, Vertices.Length * 2));
        vertices.CopyTo(Vertices.AsSpan(VertexCount));
        VertexCount += vertices.Length;
        Every.Add(Calls.Count);
        Calls.Add(call);
    }
}
