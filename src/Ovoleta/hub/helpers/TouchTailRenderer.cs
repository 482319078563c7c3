using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>A trail that follows the finger (or the held mouse) across the screen while <see cref="obj"/> is active.</summary>
public sealed class TouchTailRenderer : Component
{
    public Camera? cam;
    public GameObject? obj;
    public TrailRenderer? _tr;
    public Vector3 _vec;

    protected override void Awake() => _tr = GetComponent<TrailRenderer>();

    protected override void Update()
    {
        if (_tr == null) return;
        if (obj != null && !obj.activeInHierarchy)
        {
            Switch(false);
            return;
        }
        // The mouse stands for the first finger here; a finger held still leaves no trail.
        bool on = Input.touchCount == 0 ? Input.GetMouseButton(0) : Input.GetTouch(0).phase == TouchPhase.Moved;
        // A new press starts a trail of its own instead of joining the last stroke.
        if (Input.GetMouseButtonDown(0)) _tr.Clear();
        if (on && Input.touchCount == 0) MoveTo(Input.mousePosition);
        else if (on) MoveTo(new Vector3(Input.GetTouch(0).position, 0));
        Switch(on);
    }

    private void MoveTo(Vector3 screen)
    {
        if (cam == null) return;
        _vec = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, -cam.transform.position.Z));
        transform.position = new Vector3(_vec.X, _vec.Y, -50);
    }

    private void Switch(bool on) => _tr!.emitting = on;
}
