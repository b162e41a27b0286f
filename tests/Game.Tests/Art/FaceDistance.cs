using Mahjong.Engine.Content;

namespace Mahjong.GameTests.Art;

/// <summary>
/// How far apart two tile pictures look: the share of face pixels (in percent) whose brightness differs by more
/// than a clearly visible step, so a small mark that changes shape counts as much as it is seen.
/// </summary>
internal static class FaceDistance
{
    private const double VisibleStep = 40;

    public static double Grey(PixelImage a, PixelImage b) =>
        100 * Mean(a, b, (p, q, i) => Math.Abs(Luma(p, i) - Luma(q, i)) > VisibleStep ? 1 : 0);

    public static double Colour(PixelImage a, PixelImage b) => 100 * Mean(a, b, (p, q, i) =>
        Math.Abs(p[i] - q[i]) + Math.Abs(p[i + 1] - q[i + 1]) + Math.Abs(p[i + 2] - q[i + 2]) > VisibleStep * 1.5 ? 1 : 0);

    private static double Luma(byte[] rgba, int i) => 0.299 * rgba[i] + 0.587 * rgba[i + 1] + 0.114 * rgba[i + 2];

    private static double Mean(PixelImage a, PixelImage b, Func<byte[], byte[], int, double> difference)
    {
        Assert.Equal(a.Width, b.Width);
        Assert.Equal(a.Height, b.Height);
        // Only the face (80 × 116 of the 90 × 126 body) carries the picture; the shared edge would dilute it.
        int faceWidth = a.Width * 80 / 90, faceHeight = a.Height * 116 / 126;
        double sum = 0;
        for (int y = 0; y < faceHeight; y++)
            for (int x = 0; x < faceWidth; x++)
                sum += difference(a.Rgba, b.Rgba, (y * a.Width + x) * 4);
        return sum / (faceWidth * faceHeight);
    }
}
