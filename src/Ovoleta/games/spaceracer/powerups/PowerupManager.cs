/*
 * Keeps at most one power-up running and sends finished or replaced rings back to their pool.
 * PowerupCollectable reports a collected ring, and the power-up reports its own completion if it
 * has one. Both calls are static and do nothing without a live manager.
 */
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>The one active power-up of a race: a new ring cancels it, the end of the race too.</summary>
public sealed class PowerupManager : Component
{
    public SpacerRacerPowerup? activePowerup;
    public static PowerupManager? instance;
    public string PoolName = PowerupCollectable.DefaultPoolName;

    public static SpacerRacerPowerup? ActivePowerup => instance?.activePowerup;

    protected override void Awake()
    {
        instance = this;
        activePowerup = null;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static void OnPowerupCollected(SpacerRacerPowerup p)
    {
        var m = instance;
        if (m == null || p == m.activePowerup) return;
        // The old effect must end first: cancelling a boost puts the speed multiplier back to 1,
        // which would otherwise disturb the new effect.
        if (m.activePowerup != null)
        {
            m.activePowerup.Cancel();
            m.ReturnToPool(m.activePowerup);
        }
        if (p.collectedSfx != null) SoundManager.PlaySfx(p.collectedSfx);
        // Set before applying, because BonusCredits completes inside ApplyPowerup and must find
        // itself active to be cleared.
        m.activePowerup = p;
        p.ApplyPowerup();
    }

    public static void OnPowerupCompleted(SpacerRacerPowerup p)
    {
        var m = instance;
        if (m == null) return;
        if (p == m.activePowerup) m.activePowerup = null;
        m.ReturnToPool(p);
    }

    /// <summary>Ends the running power-up, if any; called when the race is over.</summary>
    public static void CancelAllPowerups()
    {
        var m = instance;
        if (m?.activePowerup == null) return;
        m.activePowerup.Cancel();
        m.ReturnToPool(m.activePowerup);
        m.activePowerup = null;
    }

    private void ReturnToPool(SpacerRacerPowerup p)
    {
        if (Pools.TryGetValue(PoolName, out var pool) && pool.IsSpawned(p.gameObject)) pool.Despawn(p.gameObject);
    }
}
