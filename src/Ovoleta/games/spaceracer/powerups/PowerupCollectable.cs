using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// A power-up ring on a block, on the rings' layer where the ship's look-ahead knows it. Flying
/// through it hands its power-up to the manager, passes its glow's tint to the ship's pick-up effect
/// and returns the ring to its pool.
/// </summary>
public sealed class PowerupCollectable : Component
{
    public const string DefaultPoolName = "Rings";
    public const string TintProperty = "_TintColor";

    public SpacerRacerPowerup? powerup;
    public string PoolName = DefaultPoolName;

    protected override void Start()
    {
        powerup = GetComponent<SpacerRacerPowerup>() ?? gameObject.GetComponentInChildren<SpacerRacerPowerup>(includeInactive: true);
        gameObject.layer = LayerMask.NameToLayer(PlayerControl.PowerupLayerName);
    }

    public void OnCollected()
    {
        if (transform.childCount > 1 && transform.GetChild(1).gameObject.GetComponent<MeshRenderer>()?.sharedMaterial is { } m)
            PlayerControl.colorFx = m.GetColor(TintProperty);
        powerup ??= GetComponent<SpacerRacerPowerup>() ?? gameObject.GetComponentInChildren<SpacerRacerPowerup>(includeInactive: true);
        if (powerup != null) PowerupManager.OnPowerupCollected(powerup);
        DespawnThis();
    }

    /// <summary>Back to the pool, when it is a live copy of it.</summary>
    public void DespawnThis()
    {
        if (Pools.TryGetValue(PoolName, out var pool) && pool.IsSpawned(gameObject)) pool.Despawn(gameObject);
    }
}
