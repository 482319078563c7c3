using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// Kidbolt's laser beams: held fire (S or Space, or the fire button) switches them on while there is energy;
/// shooting spends energy, resting refills it, and the bar shows how much is left.
/// </summary>
public sealed class KidboltShoot : Component
{
    public const float EnergyCeiling = 150f, BarHeight = 12f;

    public List<GameObject> Lasers = new();
    public UiImage? LaserValueFeedback;
    public float LaserMaximumEnergy = 100f;
    public float CurrentLaserEnergy;
    public float RegenerateMultiplicator = 20f;
    public float MinusMultiplicator = 40f;
    public bool LaserOn;
    public Color LaserColor = Color.Rgb(255, 70, 90);
    public bool CanShoot;

    protected override void Start()
    {
        foreach (var beam in Lasers)
        {
            beam.SetActive(false);
            if (beam.GetComponent<LineRenderer>() is { } line) (line.startColor, line.endColor) = (LaserColor, LaserColor);
        }
        if (LaserValueFeedback != null) LaserValueFeedback.color = LaserColor;
        CurrentLaserEnergy = LaserMaximumEnergy;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.S) || Input.GetKeyDown(Key.Space)) Shoot();
        if (Input.GetKeyUp(Key.S) || Input.GetKeyUp(Key.Space)) StopShoot();
        CanShoot = CurrentLaserEnergy > 0;
        if (!CanShoot) SetBeams(false);
    }

    /// <summary>The fire button pressed.</summary>
    public void Shoot()
    {
        if (CanShoot)
        {
            LaserOn = true;
            SetBeams(true);
        }
        else LaserOn = false;
    }

    /// <summary>The fire button let go.</summary>
    public void StopShoot()
    {
        LaserOn = false;
        SetBeams(false);
    }

    protected override void FixedUpdate()
    {
        float step = Time.fixedDeltaTime;
        if (LaserOn && CurrentLaserEnergy > 0) CurrentLaserEnergy -= MinusMultiplicator * step;
        else if (CurrentLaserEnergy < LaserMaximumEnergy) CurrentLaserEnergy += RegenerateMultiplicator * step;
        CurrentLaserEnergy = Math.Clamp(CurrentLaserEnergy, 0, EnergyCeiling);
        if (LaserValueFeedback != null) LaserValueFeedback.Rect.sizeDelta = new System.Numerics.Vector2(CurrentLaserEnergy, BarHeight);
    }

    private void SetBeams(bool on)
    {
        foreach (var beam in Lasers) beam.SetActive(on);
    }
}
