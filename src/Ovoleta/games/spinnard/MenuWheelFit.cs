using System.Numerics;
using Engine;
using Ovoleta.Ads;

namespace SpinnardGame;

/// <summary>
/// Sets the menu's wheel in the room between the start prompt and the bottom of the window (less the
/// banner's strip), shrunk where that room is shorter than the wheel, so that the prompt is read on the
/// plain backdrop and never on the turning wedges. The wheel's square is declared as the menu's play
/// area at the size it is drawn, so that the game list's arrows look for room off the wheel.
/// </summary>
public sealed class MenuWheelFit : Component
{
    /// <summary>Screen pixels kept free between the wheel's rim and the prompt, and above the window's bottom edge.</summary>
    public const float Gap = 8;

    public UiRect? prompt;
    public Canvas? canvas;
    public Ovoleta.Shell.PlayArea? area;

    /// <summary>The wheel's outer radius at its full size, rim included.</summary>
    public static float RimRadius => SpinnardGameScene.WheelRadius * 1.05f;

    protected override void LateUpdate()
    {
        if (prompt == null || canvas == null || Camera.Main(Host) is not { } cam || cam.pixelHeight <= 0 || !cam.orthographic) return;
        float perPixel = cam.orthographicSize * 2 / cam.pixelHeight;
        float h = Screen.height;
        float top = canvas.ToScreen(prompt.CanvasRect).yMax + Gap;
        float bottom = h - BannerSpace.Inset(Host, myPlacement.Bottom) - Gap;
        if (bottom - top <= 0) return;
        // Screen rows from the top to world heights through the camera's centre row.
        float camY = cam.transform.position.Y, mid = h - (cam.rect.y + cam.rect.height / 2) * h;
        float worldTop = camY + (mid - top) * perPixel, worldBottom = camY + (mid - bottom) * perPixel;
        float scale = MathF.Min(1, (worldTop - worldBottom) / 2 / RimRadius);
        transform.localScale = new Vector3(scale, scale, 1);
        if (area != null) area.size = new Vector2(2 * RimRadius * scale);
        var p = transform.position;
        transform.position = new Vector3(p.X, (worldTop + worldBottom) / 2, p.Z);
    }
}
