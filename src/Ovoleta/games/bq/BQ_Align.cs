using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Bq;

/// <summary>On a narrow portrait screen (ratio below 0.8) keeps its object on the screen's left or right edge.</summary>
public sealed class BQ_Align : Component
{
    public bool _alignLeft, _alignRight;

    protected override void Start() => Align();

    /// <summary>Whether a screen of that size is narrow enough for the side objects to move to its edges.</summary>
    public static bool Narrow(float width, float height) => width < height && width / height < 0.8f;

    public void Align()
    {
        if (!Narrow(Screen.width, Screen.height)) return;
        if (Camera.Main(Host) is { } cam && (_alignLeft || _alignRight))
        {
            var edge = cam.ScreenToWorldPoint(new Vector3(_alignLeft ? 0 : Screen.width, 0, 10));
            transform.position = new Vector3(edge.X, transform.position.Y, transform.position.Z);
        }
        Invoke(nameof(Align), 1);
    }
}
