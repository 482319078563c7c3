using CarRace;
using Engine;

namespace BoatGame;

/// <summary>
/// A boat's wake: an emitter behind it and its child emitters, all streaming foam at a rate that follows
/// the boat's speed, and none off the water or in the air. It runs every frame, while the boat is held too.
/// </summary>
public sealed class BoatWake : Component
{
    public ParticleBurst? waterParticle;
    internal float maxEmission;
    private KartController? kart;

    protected override void Awake()
    {
        kart = GetComponent<KartController>();
        if (waterParticle != null) maxEmission = waterParticle.rate;
    }

    /// <summary>The wake's rate: none off the water or in the air, else the top rate times the share of top speed, either way round.</summary>
    public static float Rate(float maxEmission, float mph, float topSpeedMPH, bool offRoad, bool grounded) =>
        offRoad || !grounded || topSpeedMPH == 0 ? 0 : MathF.Abs(maxEmission * mph / topSpeedMPH);

    protected override void Update()
    {
        if (kart == null || waterParticle == null) return;
        float r = Rate(maxEmission, kart.MPH, kart.topSpeedMPH, kart.IsOffRoad, kart.IsGrounded);
        SetEmissionRateConstantMax(waterParticle, r);
        foreach (var child in waterParticle.transform.Children)
        {
            var p = child.gameObject.GetComponent<ParticleBurst>();
            if (p != null) SetEmissionRateConstantMax(p, r);
        }
    }

    public static void SetEmissionRateConstantMax(ParticleBurst particles, float maxRate) => particles.rate = maxRate;
}
