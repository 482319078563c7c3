using Engine;

namespace Acornix;

/// <summary>
/// Keeps the track's view below the title while the menu shows it. Blocks fly in from far out on every
/// side and, where the track twists over the runner, rest high in the view, so in any window some would
/// pass over the letters; the view therefore starts under the title's box and a camera behind it paints
/// the strip above in the sky's colour. The strip grows and goes with the menu's fade, so a run plays in
/// the whole window and the view eases in as it starts. Worked out every frame, so a resize is followed.
/// </summary>
public sealed class TitleBand : Component
{
    /// <summary>Window pixels left between the title's box and the top of the view.</summary>
    public const float Gap = 6;

    public Camera view = null!;
    public GameObject title = null!;
    /// <summary>The menu the title belongs to: its opacity is how much of the strip is kept.</summary>
    public CanvasGroup? menu;
    private float _fullFieldOfView = -1;

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (view == null || view.IsDestroyed || title == null || Screen.height <= 0) return;
        var canvas = title.GetComponentInParent<Canvas>();
        if (canvas == null) return;
        float bottom = canvas.ScreenBounds(title).yMax + Gap;
        float shown = menu == null ? 1 : Math.Clamp(menu.alpha, 0, 1);
        float share = 1 - Math.Clamp(bottom / Screen.height, 0, 0.5f) * shown;
        if (view.rect.height == share) return;
        if (_fullFieldOfView < 0) _fullFieldOfView = view.fieldOfView;
        view.rect = new Rect(0, 0, 1, share);
        // The angle over the shorter view narrows by the square root of its share: the track shrinks by
        // half as much as a whole angle would make it and the runner stays clear of the bottom edge.
        float half = MathF.Atan(MathF.Tan(_fullFieldOfView * MathF.PI / 360) * MathF.Sqrt(share));
        view.fieldOfView = half * 360 / MathF.PI;
    }
}
