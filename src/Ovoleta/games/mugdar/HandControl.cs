/*
 * Projects a world target through the main camera and moves a canvas element there on each fixed
 * step; with billboard set it also turns its own object's +Z towards lookatcamera. An inactive
 * lookatcamera stops both.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>Keeps a canvas element over a world object, and can turn the object to the camera.</summary>
public sealed class HandControl : Component
{
    public Camera? lookatcamera;
    public Transform? target;
    public bool billboard;
    public Canvas? canvas;
    public UiRect? thisRect;

    protected override void FixedUpdate()
    {
        if (target == null || lookatcamera == null || !lookatcamera.gameObject.activeInHierarchy) return;
        if (Camera.Main(Host) is { } main && thisRect != null && canvas != null && Screen.width > 0 && Screen.height > 0)
        {
            var s = main.WorldToScreenPoint(target.position);
            var size = canvas.CanvasSize;
            // Rescales pixels to canvas units measured from the centre: pixel 1200 of 1600 on an
            // 800 wide canvas gives 600 - 400 = 200.
            thisRect.anchoredPosition = new Vector2(size.X * s.X / Screen.width - size.X * 0.5f, size.Y * s.Y / Screen.height - size.Y * 0.5f);
        }
        if (billboard)
        {
            var look = lookatcamera.transform.position - transform.position;
            if (look.LengthSquared() > 0) transform.rotation = MathUtil.FromToRotation(Vector3.UnitZ, Vector3.Normalize(look));
        }
    }
}
