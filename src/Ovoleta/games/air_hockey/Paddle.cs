/*
 * Turns contact with the puck into a push along the contact normal, scaled by the current force.
 * Enabling sets the resting force and ForceAfterMove replaces it with one that grows with
 * distance; the value then holds until it is set again. Each contact also restarts one glow
 * routine.
 */
using System.Numerics;
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>A player's paddle, a kinematic body: pushes the puck on contact with a force that grows with how fast it moved.</summary>
public sealed class Paddle : Component
{
    /// <summary>
    /// Multiplies the resting push but divides the moving one. With a starting force of 500, rest
    /// gives 500 * 0.1 * 0.25 = 12.5, and a move of zero gives 500 * 0.0025 / 0.1 = 12.5 too.
    /// </summary>
    public static float forceDelta = 0.1f;

    public Game.Player player = Game.Player.PlayerOne;
    public ObjectTemplate? puckCollisionEffectTemplate;
    public float puckEffectDuration = 3;
    public float force = 500;
    public float forceInit;
    public string soundNameOnCollision = "paddle_hit";
    public float secondsToWaitGlow = 0.17f;
    public List<Renderer>? glowOverlays;

    public Renderer? _spriteRenderer;
    public GameObject? _go;
    public Vector2 _v2;

    private Routine? _glow;
    private WaitForSeconds _wait = null!;

    protected override void Awake()
    {
        _spriteRenderer = GetComponent<Renderer>();
        if (glowOverlays is not { Count: > 0 }) glowOverlays = Glow.Overlays(this, _spriteRenderer);
        // Keeps the configured force before enabling overwrites it; both force formulas start from
        // this value.
        forceInit = force;
        _wait = new WaitForSeconds(secondsToWaitGlow);
    }

    protected override void OnEnable() => InitCurrentForce();

    /// <summary>The gentle push of a paddle that is not moving.</summary>
    public void InitCurrentForce() => force = forceInit * forceDelta * 0.25f;

    /// <summary>The push after a move of <paramref name="distance"/> world units.</summary>
    public void ForceAfterMove(float distance) => force = forceInit * (distance + 0.0025f) / forceDelta;

    public void EnableGlowOverlays(bool on) => Glow.Show(glowOverlays, on);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        AudioController.Play(soundNameOnCollision);
        var puck = collision.collider.GetComponent<Puck>();
        if (puckCollisionEffectTemplate != null && puck != null && Game.Instance is { areParticlesEnabled: true } && collision.contactCount > 0)
        {
            _v2 = collision.GetContact(0).point;
            _go = Instantiate(puckCollisionEffectTemplate);
            _go.transform.position = new Vector3(_v2, puck.transform.position.Z);
            _go.transform.rotation = Quaternion.Identity;
            _go.AddComponent<RemoveAfter>().seconds = puckEffectDuration;
        }
        Push(collision);
    }

    protected override void OnCollisionStay2D(Collision2D collision) => Push(collision);

    private void Push(Collision2D collision)
    {
        // Stopping the running glow first restarts its wait, so lasting contact keeps the paddle
        // lit. This happens for any collider, before the puck check.
        StopCoroutine(_glow);
        _glow = StartCoroutine(Glow.Run(EnableGlowOverlays, _wait));
        var puck = collision.collider.GetComponent<Puck>();
        if (puck?.Body == null || collision.contactCount == 0) return;
        puck.Body.AddForce(-collision.GetContact(0).normal * force);
    }
}
