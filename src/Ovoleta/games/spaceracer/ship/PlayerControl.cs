/*
 * Turns input into the sideways speed and roll of a ship that stays in place, and looks for what
 * is about to reach it. Update eases the steering, then LookAhead casts a sphere and either passes
 * a ring on or calls Crash. Crash ends the run or halts it for a continue, and Reset restores the
 * running state afterwards. Speed power-ups act from outside through SpeedMultiplier, and a
 * collected ring leaves its tint in the static colorFx for MakePickupSpin to use.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

public enum MobileInputMode { Touch = 0, Accelerometer = 1 }

/// <summary>
/// The player's ship. It never moves: its steering becomes a smoothed sideways speed that the
/// generator applies to the world, and it rolls into the turn. Each frame a sphere cast looks ahead
/// over what the world will move: a ring is collected, anything else is a crash that ends the run or,
/// with a continue left, stops the world and offers the continue.
/// </summary>
public sealed class PlayerControl : Component
{
    public const string PowerupLayerName = "BVObject1";
    public const string InputKey = "input";

    public Animation? anim;
    public AnimationClip[] animiation = Array.Empty<AnimationClip>();
    public ObjectTemplate? PickupFX;
    public int currtenttype;
    public float speed = 80;
    public float steerSpeed = 8;
    public float tiltAngle = 30;
    public float tiltSpeed = 10;
    public float collisionRadius = 0.5f;
    public ObjectTemplate? collisionParticles;
    public ObjectTemplate? defaultShipTemplate;
    public bool dontsetdefault;
    public MobileInputMode inputMode = MobileInputMode.Accelerometer;
    public float accelerometerSensitivity = 4;
    /// <summary>
    /// Spares the ship from crashes only; rings are still collected.
    /// </summary>
    public bool isInvincible;
    public bool aisteer;
    public float aisteering;
    public float steer;
    public float tilt;
    public float speedMultiplier = 1;
    public bool crashed;
    public float startingSpeed;
    public GameObject? shipModel;
    public int powerupLayer;
    /// <summary>
    /// Crash tests whether this is above zero and does not change it.
    /// </summary>
    public int continueamount = 1;
    public bool rotateroot = true;
    public bool changepoofparticle;
    public bool makespinanimation;
    public bool prefssetsteer;
    public static Color colorFx = new(0, 1, 1, 1);

    public float Steer => steer;
    /// <summary>
    /// With the default 80 and a boost of 1.3 this gives 104. It is 0 after a final crash, and also
    /// during a continue, where Crash sets speed itself to 0.
    /// </summary>
    public float Speed => crashed ? 0 : speed * speedMultiplier;
    public float SpeedMultiplier { get => speedMultiplier; set => speedMultiplier = value; }

    protected override void Awake()
    {
        powerupLayer = LayerMask.NameToLayer(PowerupLayerName);
        // Saved because Crash sets speed to 0 and Reset needs the value to bring it back.
        startingSpeed = speed;
        if (!dontsetdefault && defaultShipTemplate != null) SetShipModel(defaultShipTemplate);
        steer = 0;
        tilt = 0;
        crashed = false;
        speedMultiplier = 1;
        speed = startingSpeed;
        StartCoroutine(Invincibility());
    }

    /// <summary>
    /// Restores motion and steering only; it neither reactivates the object nor touches the
    /// continues.
    /// </summary>
    public void Reset()
    {
        steer = 0;
        tilt = 0;
        speedMultiplier = 1;
        crashed = false;
        speed = startingSpeed;
        StartCoroutine(Invincibility());
    }

    /// <summary>
    /// Only ends the protection, half a second after Awake or Reset; Crash is what turns it on.
    /// </summary>
    private IEnumerator Invincibility()
    {
        yield return new WaitForSeconds(0.5f);
        isInvincible = false;
    }

    public void SetShipModel(ObjectTemplate template)
    {
        if (shipModel != null) Destroy(shipModel);
        shipModel = Host.Instantiate(template, transform);
        shipModel.transform.position = transform.position;
        shipModel.transform.rotation = transform.rotation;
    }

    /// <summary>The steering input, about −1 to 1.</summary>
    public float GetSteerInput()
    {
        // With this flag the saved choice decides, and a missing or different value means mobile
        // input. Without it the device type decides.
        if (prefssetsteer)
        {
            if (Settings.HasKey(InputKey) && Settings.GetString(InputKey) == "keyboard") return Input.GetAxis(InputMap.Horizontal);
            return MobileInput();
        }
        if (Device.deviceType != "Handheld") return Input.GetAxis(InputMap.Horizontal);
        return MobileInput();
    }

    private float MobileInput()
    {
        // Not clamped: at the default sensitivity a reading of 0.25 already gives a full 1.
        if (inputMode == MobileInputMode.Accelerometer) return accelerometerSensitivity * Input.acceleration.X;
        // A desktop child holds the arrow keys as it would hold a half of the screen.
        bool left = Input.GetKey(Key.Left), right = Input.GetKey(Key.Right);
        // Both keys together cancel out and fall through to touch, as does neither.
        if (left != right) return left ? -1 : 1;
        if (Input.touchCount == 0) return 0;
        return Input.GetTouch(0).position.X < Screen.width / 2f ? -1 : 1;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        float input = aisteer ? aisteering : GetSteerInput();
        // The share of the remaining gap closed this frame, about 0.17 at 60 frames a second. From
        // 0.1 s upwards it stays at 1, so a slow frame lands on the target instead of
        // overshooting.
        float k = Math.Clamp(tiltSpeed * dt, 0, 1);
        // Steering follows half of the change in forward speed: full input aims for 9.2 at a
        // multiplier of 1.3 and 5.6 at 0.4, against 8 normally.
        steer += (input * steerSpeed * ((speedMultiplier + 1) / 2) - steer) * k;
        if (rotateroot)
        {
            // The sign rolls the ship against the input, towards -30 degrees for a full right.
            tilt += (-(input * tiltAngle) - tilt) * k;
            var e = transform.eulerAngles;
            transform.eulerAngles = new Vector3(e.X, e.Y, tilt);
        }
        LookAhead(dt);
    }

    /// <summary>How far the look-ahead reaches this frame.</summary>
    public float CastLength(float dt) => Speed * 1.25f * dt + 2 * collisionRadius;

    /// <summary>
    /// The cast reaches a quarter further than the world moves in a frame, so thin obstacles are
    /// not skipped. At speed 80 and 60 frames a second that is 1.67 plus 1, or 2.67 units, from a
    /// start one radius behind the ship.
    /// </summary>
    private void LookAhead(float dt)
    {
        var from = transform.position - new Vector3(0, 0, collisionRadius);
        if (!Physics3D.For(Host).SphereCast(from, collisionRadius, Vector3.UnitZ, out var hit, CastLength(dt), ~0)) return;
        var other = hit.collider.gameObject;
        // Checked before invincibility, and it returns at once, so a ring never leads to a crash.
        if (other.layer == powerupLayer)
        {
            (other.GetComponent<PowerupCollectable>() ?? other.GetComponentInParent<PowerupCollectable>())?.OnCollected();
            return;
        }
        if (isInvincible) return;
        Crash();
    }

    private void Crash()
    {
        if (collisionParticles != null)
        {
            // Created without a parent, so the effect stays visible when the ship is deactivated
            // below.
            var fx = Host.Instantiate(collisionParticles);
            fx.transform.position = transform.position;
            fx.transform.rotation = Quaternion.Identity;
            if (changepoofparticle) fx.GetComponent<PoofTextureSwitch>()?.SetTexture(currtenttype);
            fx.AddComponent<DestroyAfter>().seconds = 2;
        }
        SoundManager.PlaySfx("Explosion");
        if (continueamount <= 0)
        {
            crashed = true;
            steer = 0;
            gameObject.SetActive(false);
            GameSpaceRacerManager.OnGameOver();
            return;
        }
        steer = 0;
        tilt = 0;
        crashed = false;
        speedMultiplier = 1;
        // Halts the world while crashed stays false, which marks this as a pause and not the end.
        speed = 0;
        gameObject.SetActive(false);
        GameSpaceRacerManager.OnContinue();
        // Holds until Reset's delay clears it, so the obstacle just hit does not cause another
        // crash at once.
        isInvincible = true;
    }

    public void MakePickupSpin()
    {
        if (PickupFX != null)
        {
            var fx = Host.Instantiate(PickupFX);
            fx.transform.position = transform.position;
            fx.transform.rotation = transform.rotation;
            // The ring's tint may carry another alpha; the effect is always shown with full alpha.
            colorFx = colorFx with { a = 1 };
            Tint(fx.GetComponent<Renderer>());
            if (fx.transform.childCount > 0) Tint(fx.transform.GetChild(0).gameObject.GetComponent<Renderer>());
        }
        if (makespinanimation && anim != null && animiation.Length > 0)
        {
            anim.clip = animiation[Random.Range(0, animiation.Length)];
            anim.Play();
        }
    }

    private static void Tint(Renderer? renderer)
    {
        // The specific kinds come before the general one. A mesh renderer without a material falls
        // to the last case, and null matches none, so nothing happens.
        switch (renderer)
        {
            case MeshRenderer { sharedMaterial: not null } mr: mr.material!.SetColor("_TintColor", colorFx); break;
            case ParticleBurst burst: burst.colors = new[] { colorFx }; break;
            case { } r: r.color = colorFx; break;
        }
    }
}
