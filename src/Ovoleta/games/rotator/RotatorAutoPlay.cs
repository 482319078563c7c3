using System.Globalization;
using Engine;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>
/// For benchmarks and checks of the look: presses Play as soon as the intro offers it and then shoots
/// at a steady pace, as a child tapping away would. Made only when the configuration asks for it.
/// </summary>
public sealed class RotatorAutoPlay : RotatorHelper
{
    /// <summary>Configuration key: seconds between shots (say "0.8"); absent, the game is played by hand.</summary>
    public const string ConfigKey = "rotator-autoplay";

    public float interval = 0.8f;
    private float _next;
    private bool _pressed;

    /// <summary>The pace the configuration asks for, or none.</summary>
    public static float? Pace(string text) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && s < 60 ? s : null;

    protected override void Update()
    {
        var canvas = canvasManager;
        if (canvas == null) return;
        if (!_pressed)
        {
            if (!canvas.buttonPlayIntro.isActiveAndEnabled) return;
            canvas.buttonPlayIntro.Click();
            _pressed = true;
            _next = Time.time + 1.5f;
            return;
        }
        if (Time.time < _next) return;
        _next = Time.time + interval;
        if (!canvas.IntroMenuGO.activeSelf) gameManager?.OnTouch();
    }
}
