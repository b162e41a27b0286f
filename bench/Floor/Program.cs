using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Mahjong.Bench.Floor;

/// <summary>
/// The least a window like the game's can cost: the same portrait window, and each frame one picture over
/// the whole window and one sprite moving across it, at 60 frames a second. The measuring script holds the
/// game against it.
/// </summary>
public static class Program
{
    /// <summary>"--frame-stats" prints the frames drawn each second, as the game does.</summary>
    public static void Main(string[] args)
    {
        bool stats = args.Contains("--frame-stats");
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        RL.InitWindow(405, 720, "Floor");
        // The game's default size: 85 % of the monitor's height at a 9:16 shape.
        int h = (int)MathF.Round(RL.GetMonitorHeight(RL.GetCurrentMonitor()) * 0.85f);
        int w = (int)MathF.Round(h * 9f / 16f);
        RL.SetWindowSize(w, h);
        RL.SetTargetFPS(60);
        var backdrop = Gradient(1080, 1920, new Color(20, 90, 70, 255), new Color(5, 30, 25, 255));
        var sprite = Gradient(180, 252, new Color(250, 245, 230, 255), new Color(200, 190, 170, 255));
        float t = 0;
        int frames = 0;
        double since = RL.GetTime();
        while (!RL.WindowShouldClose())
        {
            t += RL.GetFrameTime();
            frames++;
            if (stats && RL.GetTime() - since >= 1)
            {
                Console.Error.WriteLine($"frames {frames} drawn {frames} in {RL.GetTime() - since:F3} s");
                frames = 0;
                since = RL.GetTime();
            }
            float x = (MathF.Sin(t) * 0.5f + 0.5f) * (RL.GetScreenWidth() - 180);
            RL.BeginDrawing();
            RL.ClearBackground(Color.Black);
            RL.DrawTexturePro(backdrop, new Rectangle(0, 0, backdrop.Width, backdrop.Height),
                new Rectangle(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight()), Vector2.Zero, 0, Color.White);
            RL.DrawTexture(sprite, (int)x, RL.GetScreenHeight() / 2, Color.White);
            RL.EndDrawing();
        }
        RL.UnloadTexture(backdrop);
        RL.UnloadTexture(sprite);
        RL.CloseWindow();
    }

    /// <summary>A vertical blend between two colours with a light diagonal pattern, so it is not a flat fill.</summary>
    private static Texture2D Gradient(int width, int height, Color top, Color bottom)
    {
        var image = RL.GenImageGradientLinear(width, height, 0, top, bottom);
        for (int y = 0; y < height; y += 24)
            RL.ImageDrawLine(ref image, 0, y, width, y + width / 2, new Color(255, 255, 255, 24));
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
