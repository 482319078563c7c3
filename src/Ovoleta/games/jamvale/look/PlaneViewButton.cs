using System.Numerics;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>The on-screen switch of the marker planes: a press inside the button shows or hides every car's plane in the season's colours.</summary>
public sealed class PlaneViewButton : Component
{
    public static PlaneViewButton? instance;

    public Camera? cam;
    public Vector3 touchPoint;
    public Engine.Rect rect;

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        if (JamvalePress.Of(Input) is not { } press) return;
        var camera = cam ?? Camera.Main(Host);
        if (camera == null) return;
        touchPoint = camera.ScreenToWorldPoint(new Vector3(press, 0));
        var p = transform.position;
        var s = transform.localScale;
        rect = new Engine.Rect(p.X - s.X / 2, p.Y - s.Y / 2, s.X, s.Y);
        if (rect.Contains(new Vector2(touchPoint.X, touchPoint.Y))) Action();
    }

    public void Action()
    {
        gameObject.SendMessage("ButtonActionStart", null, requireReceiver: false);
        ButtonAlreadyPressed();
    }

    /// <summary>Runs the loader's plane toggle; true when the planes are now shown.</summary>
    public static bool ButtonAlreadyPressed() => Constructor.instance?.EnableDisableCarPlanes() ?? false;
}
