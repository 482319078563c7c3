/*
 * Funnels solid and trigger contacts into one method, which plays the wall's clip when a contact
 * begins and, while glow is enabled, starts a glow coroutine on every call.
 */
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>A wall piece: sounds and glows when anything hits or touches it.</summary>
public sealed class Border : Component
{
    public float secondsToWaitGlow = 0.17f;
    public bool enableGlow = true;
    public string soundNameOnCollision = "border_hit";
    /// <summary>The wall's glow; found on the object when not set.</summary>
    public Renderer? _spriteRenderer;
    private WaitForSeconds _wait = null!;

    protected override void Awake()
    {
        _spriteRenderer ??= GetComponent<Renderer>();
        // Built once, so changing the seconds after Awake has no effect.
        _wait = new WaitForSeconds(secondsToWaitGlow);
    }

    public void SetSpriteRenderer(bool on)
    {
        if (_spriteRenderer != null && _spriteRenderer.enabled != on) _spriteRenderer.enabled = on;
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Hit(true);
    protected override void OnCollisionStay2D(Collision2D collision) => Hit(false);
    protected override void OnTriggerEnter2D(Collider2D other) => Hit(true);
    protected override void OnTriggerStay2D(Collider2D other) => Hit(false);

    private void Hit(bool begins)
    {
        if (begins) AudioController.Play(soundNameOnCollision);
        // Continuing contact starts the coroutine again, without repeating the sound.
        if (enableGlow) StartCoroutine(Glow.Run(SetSpriteRenderer, _wait));
    }
}
