using System.Numerics;
using CarRace;
using Engine;

namespace BoatGame;

/// <summary>
/// The boat circuit's race controller: the kart circuit's, except that the end of a race asks the ad
/// service for a video ad and the next countdown waits for its answer.
/// </summary>
public sealed class CircuitManager : CarRace.CircuitManager
{
    internal bool waitingForAd;

    protected override void AfterResult(bool won)
    {
        var ads = Find(Ovoleta.Ads.AdPlayer.ObjectName);
        waitingForAd = true;
        if (ads == null)
        {
            BrenvikVideoAdFinished(false);
            return;
        }
        Log.Info("GO");
        ads.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: true);
    }

    /// <summary>The ad service's answer, whatever it says: the next stage after a win, the same one otherwise.</summary>
    public void BrenvikVideoAdFinished(bool videoPlayStatus)
    {
        // An answer that comes when no ad was asked for (a second answer to the same ad) starts nothing.
        if (!waitingForAd) return;
        waitingForAd = false;
        if (countDown != null && countDown.text == "You Win") NextLevel();
        else InitStage();
    }
}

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

/// <summary>An eye on the water that rides with the player's boat: its heading, and never lower than 1.3 above the water.</summary>
public sealed class CameraBoat : Component
{
    public Transform? target;

    protected override void Update()
    {
        if (target == null) return;
        var p = target.position;
        transform.position = new Vector3(p.X, MathF.Max(1.3f, p.Y), p.Z);
        transform.rotation = target.rotation;
    }
}

/// <summary>The water's gentle ripple: its picture drifts slowly.</summary>
public sealed class WaterRipple : Component
{
    public Vector2 speed = new(0.01f, 0.02f);
    private Material? _material;

    protected override void Start() => _material = GetComponent<MeshRenderer>()?.sharedMaterial;

    protected override void Update()
    {
        if (_material == null) return;
        var o = _material.mainTextureOffset + speed * Time.deltaTime;
        _material.mainTextureOffset = new Vector2(o.X - MathF.Floor(o.X), o.Y - MathF.Floor(o.Y));
    }
}
