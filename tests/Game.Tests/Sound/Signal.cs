using System.Numerics;
using Mahjong.Engine.Content;

namespace Mahjong.GameTests.Sound;

/// <summary>Measurements of a clip, as a sound engineer would take them, in full-scale units.</summary>
public static class Signal
{
    /// <summary>The first channel as floats in [-1, 1].</summary>
    public static float[] FirstChannel(SoundClip clip)
    {
        var samples = new float[clip.FrameCount];
        for (int i = 0; i < samples.Length; i++) samples[i] = clip.Samples[i * clip.Channels] / 32768f;
        return samples;
    }

    /// <summary>RMS of the loudest 50 ms, in dB below full scale.</summary>
    public static double LoudestWindowDb(SoundClip clip)
    {
        var x = FirstChannel(clip);
        int window = clip.SampleRate / 20;
        double loudest = 0;
        for (int start = 0; start < x.Length; start += window / 2)
        {
            double sum = 0;
            for (int i = start; i < Math.Min(x.Length, start + window); i++) sum += x[i] * x[i];
            loudest = Math.Max(loudest, sum / window);
        }
        return 10 * Math.Log10(loudest);
    }

    public static double Mean(SoundClip clip) => clip.Samples.Average(s => (double)s) / 32768;

    /// <summary>The strongest frequency of a Hann-windowed stretch of the clip, refined between FFT bins.</summary>
    public static double DominantHz(SoundClip clip, double fromSeconds, int size = 8192)
    {
        var x = FirstChannel(clip);
        int start = (int)(fromSeconds * clip.SampleRate);
        var bins = new Complex[size];
        for (int i = 0; i < size && start + i < x.Length; i++)
            bins[i] = x[start + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / size));
        Fft(bins);
        int best = 1;
        for (int k = 2; k < size / 2 - 1; k++)
            if (bins[k].Magnitude > bins[best].Magnitude) best = k;
        double left = bins[best - 1].Magnitude, mid = bins[best].Magnitude, right = bins[best + 1].Magnitude;
        double offset = 0.5 * (left - right) / (left - 2 * mid + right);
        return (best + offset) * clip.SampleRate / size;
    }

    private static void Fft(Complex[] a)
    {
        int n = a.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (int i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (int k = 0; k < length / 2; k++)
                {
                    var even = a[i + k];
                    var odd = a[i + k + length / 2] * w;
                    a[i + k] = even + odd;
                    a[i + k + length / 2] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
