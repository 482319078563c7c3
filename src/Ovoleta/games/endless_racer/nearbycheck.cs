using System.Globalization;
using System.Numerics;
using Engine;

#pragma warning disable CS8981 // the name the rest of the game knows it by

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// On the player's car: a ray up and a ray down look for traffic; passing a car closely, or driving in the
/// oncoming lane, earns bonus points, shown as "N Risky Bonus".
/// </summary>
public sealed class nearbycheck : Component
{
    public const string Suffix = " Risky Bonus";

    public float distanceL, distanceR;
    public Transform? StartL, StartR;
    public float minimumDistanceForPoints = 0.6f;
    public int pointspersecond = 100;
    /// <summary>The bonus display.</summary>
    public UiText? Stuntfeedback;
    public bool nearbyL, nearbyR;
    public int totalpoints;
    public Transform? cartransform;
    /// <summary>Above this height the car is in the oncoming lane.</summary>
    public float YPositionToGetPoints;
    public TwoDEndlessPlayerControl? gamecontrol;
    public string EnemyCarTag = "EnemyCar";

    private int _shown = -1;

    protected override void FixedUpdate()
    {
        if (gamecontrol != null && gamecontrol.GameStarted)
        {
            float step = Time.fixedDeltaTime, y = (cartransform ?? transform).position.Y;
            var physics = Physics2D.For(Host);
            nearbyL = Look(physics, StartL, Vector2.UnitY, nearbyL, ref distanceL);
            nearbyR = Look(physics, StartR, -Vector2.UnitY, nearbyR, ref distanceR);
            bool oncomingLane = y > YPositionToGetPoints;
            if (oncomingLane && !nearbyL && !nearbyR) totalpoints += (int)(distanceR * step * (pointspersecond / 10));
            if (nearbyR) totalpoints += (int)(oncomingLane ? distanceR * step * 2 * pointspersecond : pointspersecond * step * distanceR);
            if (nearbyL) totalpoints += (int)(oncomingLane ? distanceL * step * 2 * pointspersecond : pointspersecond * step * distanceL);
        }
        Show();
    }

    /// <summary>Whether the ray finds a near miss; a near miss of the last step reads as none, so one counts every other step.</summary>
    private bool Look(Physics2D physics, Transform? origin, Vector2 direction, bool wasNear, ref float distance)
    {
        if (origin == null) return false;
        var p = origin.position;
        var hit = physics.Raycast(new Vector2(p.X, p.Y), direction);
        if (hit.collider == null || !hit.collider.gameObject.CompareTag(EnemyCarTag) || wasNear) return false;
        distance = MathF.Abs(hit.point.Y - transform.position.Y);
        return distance < minimumDistanceForPoints;
    }

    private void Show()
    {
        // The text changes only when the points do, so a steady bonus builds no strings.
        if (totalpoints == _shown) return;
        _shown = totalpoints;
        if (Stuntfeedback != null) Stuntfeedback.text = totalpoints.ToString(CultureInfo.InvariantCulture) + Suffix;
    }
}
