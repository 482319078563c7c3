using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.Tobsel;

/// <summary>
/// Tobsel, the hero: walks where the stick (or, on a desktop device, the axes) points, raises dust
/// while walking fast, and goes up in a puff when a car or a bomb reaches him.
/// </summary>
public sealed class TobselCatCrosser : Component
{
    public GameObject? menu;
    public float speed = TobselTuning.HeroSpeed;
    public ParticleBurst? smokepuff;
    public Vector3 direction;
    public CharacterController? control;
    public Animator? anim;
    /// <summary>The on-screen stick whose axes steer on phones and tablets.</summary>
    public Joystick? joystick;

    public const string SpeedParameter = "speed";
    private static readonly Vector3 Down = new(0, -20, 0);

    protected override void Start()
    {
        control = GetComponent<CharacterController>();
        anim = GetComponent<Animator>();
    }

    protected override void FixedUpdate()
    {
        float h, v;
        if (Device.deviceType == "Desktop") { h = Input.GetAxis(InputMap.Horizontal); v = Input.GetAxis(InputMap.Vertical); }
        else if (joystick != null) { h = joystick.GetAxis(InputMap.Horizontal); v = joystick.GetAxis(InputMap.Vertical); }
        else h = v = 0;
        direction = new Vector3(h, 0, v);
        if (anim != null)
        {
            anim.SetFloat(SpeedParameter, direction.Length());
            float s = anim.GetFloat(SpeedParameter);
            if (smokepuff != null)
            {
                if (s > 0.5f && !smokepuff.emitting) smokepuff.emitting = true;
                else if (s < 0.75f) smokepuff.emitting = false;
            }
        }
        LookAt(transform.position + direction);
        if (control == null || !control.isActiveAndEnabled) return;
        control.Move(direction * speed * Time.deltaTime);
        if (control.isActiveAndEnabled) control.Move(Down);
    }

    /// <summary>Turns about the up axis to face a point; a point straight above or below (or here) leaves the heading.</summary>
    private void LookAt(Vector3 target)
    {
        var d = target - transform.position;
        if (d.X * d.X + d.Z * d.Z < 1e-8f) return;
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(d.X, d.Z));
    }

    public void On_JoystickMove(Vector2 dir)
    {
        var d = new Vector3(dir.X, 0, dir.Y);
        direction = d.LengthSquared() > 1 ? Vector3.Normalize(d) : d;
    }

    public void On_JoystickMoveEnd() => direction = Vector3.Zero;

    public void Hit(Vector3 flyDir)
    {
        menu?.SendMessage("GameOver");
        var puff = Find("Tobsel_Explodes");
        if (puff != null)
        {
            puff.transform.position = transform.position;
            puff.SendMessage("Explode");
        }
        gameObject.SetActive(false);
    }
}
