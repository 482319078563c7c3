using Engine;
using Ovoleta.Games.Pindora;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The kill zone on "Killer" below the glass: whatever falls into it is taken away and costs a life;
/// when the lives run out the level is lost at once.
/// </summary>
public sealed class killer_script : Component
{
    public int lives = 3;
    public GameObject? container;
    /// <summary>The loss has been handled; later objects are ignored.</summary>
    public bool stopTriggerControl;
    public int currentGroup;

    protected override void Start()
    {
        stopTriggerControl = false;
        currentGroup = LevelManager.GetCurrentGroup(Settings);
        lives = PindoraTables.Lives(currentGroup);
    }

    protected override void OnTriggerEnter(Component other)
    {
        if (stopTriggerControl) return;
        var entering = (other as Collider)?.attachedRigidbody?.gameObject ?? other.gameObject;
        // An object with two colliders (the eater) enters twice; it costs one life.
        if (entering.IsBeingDestroyed) return;
        Destroy(entering);
        lives = Math.Max(0, lives - 1);
        if (lives > 0) return;
        if (Find("Main Camera")?.GetComponent<clickdetecting_script>() is { } taps) taps.enabled = false;
        if (container?.GetComponent<instantiate_script>() is { } spawner) spawner.enabled = false;
        Find("Time")?.GetComponent<winlost_script>()?.YouLost();
        stopTriggerControl = true;
    }
}
