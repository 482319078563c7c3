using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// A police car: once the player's car crosses one of its two rays (up from <see cref="RayL"/>, down from
/// <see cref="RayR"/>) its siren goes on for good, it drives twice as fast and the police radio speaks.
/// </summary>
public sealed class PoliceControl : Component
{
    public const string RadioObjectName = "PoliceRadio";

    public GameObject? SireneLights;
    public bool SireneOn;
    public Transform? RayL, RayR;
    public enemycarcontrol? enemycar;
    public string playercollidertag = "Car";
    public ParallaxScroll? scrollcontol;
    public float raydistance = 3f;

    protected override void Update()
    {
        if (SireneLights != null && SireneLights.activeSelf != SireneOn) SireneLights.SetActive(SireneOn);
        if (scrollcontol != null) scrollcontol.speedmultiplier = SireneOn ? 2 : 1;
    }

    protected override void FixedUpdate()
    {
        if (RayL == null || RayR == null) return;
        var physics = Physics2D.For(Host);
        Look(physics, RayL, Vector2.UnitY);
        Look(physics, RayR, -Vector2.UnitY);
    }

    private void Look(Physics2D physics, Transform origin, Vector2 direction)
    {
        var p = origin.position;
        var hit = physics.Raycast(new Vector2(p.X, p.Y), direction, raydistance);
        if (hit.collider == null || !hit.collider.gameObject.CompareTag(playercollidertag) || SireneOn) return;
        SireneOn = true;
        Host.Find(RadioObjectName)?.GetComponent<PoliceRadio>()?.PlayRadioClip();
    }
}
