using Engine;

namespace CarRace;

/// <summary>
/// A checkpoint: a trigger volume that counts when a kart's "Car" trigger leaves it. It tells the kart
/// (its root object) that it passed, and a computer driver also gets the throttle for the next leg.
/// </summary>
public sealed class CheckPoint : Component
{
    public const string CarTag = "Car";

    /// <summary>The checkpoint after this one: the computer drivers' next target.</summary>
    public Transform? nextPoint;
    /// <summary>The computer drivers' throttle from here to the next checkpoint.</summary>
    public float tramVel = 1;

    protected override void OnTriggerExit(Component other)
    {
        if (other is not Collider c || !c.isTrigger || !c.gameObject.CompareTag(CarTag)) return;
        var kart = c.transform.root.gameObject;
        kart.SendMessage("AssignNextCheckpoint", this, requireReceiver: false);
        if (c.gameObject.GetComponent<ExampleAIController>() != null)
            kart.SendMessage("SetCheckPointVelocity", tramVel, requireReceiver: false);
    }
}
