using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// Splits the ready egg with a vertical swipe of more than 150 pixels, or with the tap after
/// <see cref="numberOfTap"/>, anywhere on the screen. It also keeps the screen from dimming.
/// </summary>
public sealed class SliceInTheMiddle : Component
{
    public const float SwipePixels = 150f;
    /// <summary>The engine's "never sleep" time-out.</summary>
    public const int NeverSleep = -1;

    public int numberOfTap = 5;
    public int Tap;
    public bool isMouseDown;
    public float mY;
    public Vector3 LastPostion;
    public bool isExplode;

    protected override void Start() => Screen.sleepTimeout = NeverSleep;

    protected override void Update()
    {
        var controller = ScretchProgress.Of(Host);
        if (controller == null || !controller.isReadyToSplit || CloseToturials.IsShowing(Host) || isExplode) return;
        if (HubPointer.Held(Input))
        {
            var at = HubPointer.Position(Input);
            if (!isMouseDown)
            {
                isMouseDown = true;
                mY = at.Y;
            }
            LastPostion = at;
            return;
        }
        if (!isMouseDown) return;
        isMouseDown = false;
        Tap++;
        if (MathF.Abs(LastPostion.Y - mY) > SwipePixels || Tap > numberOfTap)
        {
            controller.Split(false);
            isExplode = true;
        }
    }
}
