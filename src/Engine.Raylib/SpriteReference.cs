using System.Diagnostics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The benchmark's yardstick: bare raylib frames of 500 sprites from one picture, drawn in the program's
/// own window. A scene's frame time is only comparable between runs (and on a machine whose other load
/// comes and goes) as a multiple of these, timed in the same run between the scene's own frames.
/// </summary>
public sealed class SpriteReference : IDisposable
{
    public const int Sprites = 500;
    private const int Side = 48;

    private readonly Texture2D _texture;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _frame;

    public SpriteReference()
    {
        var image = Raylib.GenImageGradientRadial(Side, Side, 0.3f, new Raylib_cs.Color(255, 220, 90, 255), new Raylib_cs.Color(255, 120, 160, 0));
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    public List<double> Times { get; } = new();

    /// <summary>Draws and times <paramref name="frames"/> reference frames, each from its start to after the swap.</summary>
    public void Run(int frames)
    {
        int w = Math.Max(1, Raylib.GetScreenWidth() - Side), h = Math.Max(1, Raylib.GetScreenHeight() - Side);
        for (int f = 0; f < frames; f++, _frame++)
        {
            double start = _clock.Elapsed.TotalMilliseconds;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(120, 190, 255, 255));
            for (int i = 0; i < Sprites; i++)
            {
                // A fixed scatter that drifts a little each frame, as moving sprites do.
                Raylib.DrawTexture(_texture, (i * 7919 + _frame * 3) % w, (i * 104729 + _frame * 2) % h, Raylib_cs.Color.White);
            }
            Raylib.EndDrawing();
            Times.Add(_clock.Elapsed.TotalMilliseconds - start);
        }
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
