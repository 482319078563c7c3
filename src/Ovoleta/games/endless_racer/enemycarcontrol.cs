using System.Numerics;
using Engine;

#pragma warning disable CS8981 // the name the rest of the game knows it by

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// A traffic car drifting up or down inside its lane, tilted towards where it drifts, and running straight
/// again once it reaches the edge of its range. The direction is drawn once, when the car is first made.
/// </summary>
public sealed class enemycarcontrol : Component
{
    public AudioSource? Carengine;
    public ParallaxScroll? scorllcontrol;
    public float maximumUpRotation = 15f, maximumDownRotation = -15f;
    public float minimumYPosition, maximumYPosition;
    public float MaximumYPositionOpposite, MinimumYPositionOpposite;
    public bool up, down;
    /// <summary>Vertical speed in world units per second; ten times it is the tilt rate in degrees per second.</summary>
    public float jetpackForce = 0.5f;
    /// <summary>An oncoming car (set by the spawner), turned half round about y.</summary>
    public bool oposite;

    protected override void Start()
    {
        minimumYPosition = Random.Range(minimumYPosition, 0);
        maximumYPosition = Random.Range(0, maximumYPosition);
        scorllcontrol = GetComponent<ParallaxScroll>();
        Carengine = gameObject.GetComponentInChildren<AudioSource>();
        int r = Random.Range(0, 3);
        (up, down) = (r == 1, r == 2);
        if (oposite) (minimumYPosition, maximumYPosition) = (MinimumYPositionOpposite, MaximumYPositionOpposite);
    }

    /// <summary>The tilt as this car measures it: its z angle, half a turn more for an oncoming car, at most 180.</summary>
    public float TiltAngle
    {
        get
        {
            float a = transform.eulerAngles.Z + (oposite ? 180 : 0);
            return a > 180 ? a - 360 : a;
        }
    }

    protected override void FixedUpdate()
    {
        float step = Time.fixedDeltaTime, t = 10 * jetpackForce * step;
        float a = TiltAngle, y = transform.position.Y;
        if (up && y < maximumYPosition)
        {
            if (a < maximumUpRotation) Turn(t);
            Lift(jetpackForce * step);
        }
        else if (down && y > minimumYPosition)
        {
            if (a > maximumDownRotation) Turn(-t);
            Lift(-jetpackForce * step);
        }
        else if (!oposite)
        {
            // The last turn stops at level, so a fast tilt rate cannot swing the car past it for ever.
            if ((int)a != 0) Turn(a > 0 ? -MathF.Min(t, a) : MathF.Min(t, -a));
            else transform.eulerAngles = Vector3.Zero;
        }
        else if ((int)transform.eulerAngles.Z == 180) transform.eulerAngles = new Vector3(0, 180, 0);
        // Likewise stopped at 180: one degree past it would read as -179 and turn the car right round.
        else if (a < 180) Turn(MathF.Min(t, 180 - a));
    }

    private void Turn(float degrees) => transform.Rotate(new Vector3(0, 0, degrees));

    private void Lift(float dy)
    {
        var p = transform.position;
        transform.position = p with { Y = p.Y + dy };
    }
}
