using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// The swipe: a press on a chip and a drag of more than 5 % of the screen's height towards a neighbour
/// swaps the two. The chip under the press is found by a 2D point cast on the chips' colliders.
/// </summary>
public sealed class ControlAssistant : Component
{
    public static ControlAssistant? main;

    public RaycastHit2D hit;
    public Camera? controlCamera;
    public Chip? pressedChip;
    public Vector2 pressPoint;

    private static readonly Side[] Order = { Side.Top, Side.Bottom, Side.Right, Side.Left };

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    protected override void Update()
    {
        if (Time.timeScale == 0) return;
        // A touch when there is one (the mouse counts as one on this desktop), else the mouse itself.
        bool touch = Input.touchCount > 0;
        var t = touch ? Input.GetTouch(0) : default;
        bool began = touch ? t.phase == TouchPhase.Began : Input.GetMouseButtonDown(0);
        var at = touch ? t.position : Mouse;
        if (began)
        {
            var chip = ChipAt(at);
            if (chip != null || hit.collider != null)
            {
                pressedChip = chip;
                pressPoint = at;
            }
        }
        bool held = touch ? t.phase is not (TouchPhase.Ended or TouchPhase.Canceled) : Input.GetMouseButton(0);
        if (!held || pressedChip == null) return;
        var d = at - pressPoint;
        if (d.Length() <= 0.05f * Screen.height) return;
        foreach (var side in Order)
        {
            var dir = new Vector2(Utils.SideOffsetX(side), Utils.SideOffsetY(side));
            if (Vector2.Dot(Vector2.Normalize(d), dir) >= MathF.Cos(MathF.PI / 4) - 1e-5f) pressedChip.Swap(side);
        }
        pressedChip = null;
    }

    /// <summary>The chip under a screen point (pixels from the bottom-left), or none.</summary>
    public Chip? ChipAt(Vector2 screen)
    {
        var cam = controlCamera ?? Camera.Main(Host);
        if (cam == null) return null;
        var world = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        hit = Physics2D.For(Host).Raycast(new Vector2(world.X, world.Y), Vector2.Zero);
        return hit.collider?.GetComponent<Chip>();
    }

    public Chip? GetChipFromTouch() => ChipAt(Input.touchCount > 0 ? Input.GetTouch(0).position : Mouse);

    private Vector2 Mouse => new(Input.mousePosition.X, Input.mousePosition.Y);
}
