using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// A label on the canvas that follows an object of the world (the record marker's caption): it is put at
/// the target's screen point, and with <see cref="billboard"/> its object turns to face the camera.
/// </summary>
public sealed class EndlessBillboard : Component
{
    public Camera? lookatcamera;
    public Transform? target;
    public bool billboard;
    public UiRect? canvas;
    public UiRect? thisRect;

    protected override void Update()
    {
        if (billboard && lookatcamera != null)
        {
            // Faces the camera with the world's downward direction as its up.
            var toCamera = lookatcamera.transform.position - transform.position;
            if (toCamera.LengthSquared() > 1e-8f)
                transform.rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -Vector3.Normalize(toCamera), -Vector3.UnitY));
        }
        var cam = Camera.Main(Host);
        if (target == null || canvas == null || thisRect == null || cam == null || Screen.width <= 0 || Screen.height <= 0) return;
        var s = cam.WorldToScreenPoint(target.position);
        var size = canvas.size;
        thisRect.anchoredPosition = new Vector2(s.X / Screen.width * size.X - size.X * 0.5f, s.Y / Screen.height * size.Y - size.Y * 0.5f);
    }
}
