using System.Collections;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>Animation events of a snowball throw: the ball shows at the throw, the thrower hides at the end.</summary>
public sealed class SnowBall : Component
{
    public bool isEnabled;
    public GameObject? snowBall;

    public void SnowBallStart() { if (snowBall != null && isEnabled) snowBall.SetActive(true); }
    public void SnowBallStop() { if (isEnabled) gameObject.SetActive(false); }
}
