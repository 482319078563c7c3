using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>
/// The kill line on "Killer" below the field: an object that falls into it is taken away and costs a life,
/// and the icons show the lives left; the last life loses the level at once. Objects whose name holds
/// "Neutral" pass free.
/// </summary>
public abstract class KillerCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    /// <summary>The life icons: <c>lives0</c> when none is left, <c>lives3</c> at the start.</summary>
    public GameObject? lives0, lives1, lives2, lives3;
    public int lives = TapTables.Lives;
    public GameObject? container;
    /// <summary>The kill line acts only while this is true.</summary>
    public static bool enable = true;
    /// <summary>Set when the last life is lost; the kill line then ignores everything.</summary>
    public bool stopTriggerControl;

    protected override void Start()
    {
        enable = true;
        stopTriggerControl = false;
    }

    protected override void OnTriggerEnter(Component other)
    {
        var entering = (other as Collider)?.attachedRigidbody?.gameObject ?? other.gameObject;
        if (!enable || stopTriggerControl || entering.name.Contains(TapTables.Neutral, StringComparison.Ordinal)) return;
        if (entering.IsBeingDestroyed) return;
        Destroy(entering);
        int before = lives;
        lives = before - 1;
        int icon = TapTables.IconAfterLoss(before);
        // A count of 4 shows lives3 again; the lower icons follow as the lives go.
        if (icon == 3)
        {
            lives3?.SetActive(true);
            return;
        }
        lives3?.SetActive(false);
        if (icon == 2)
        {
            lives2?.SetActive(true);
            return;
        }
        lives2?.SetActive(false);
        if (icon == 1)
        {
            lives1?.SetActive(true);
            return;
        }
        lives1?.SetActive(false);
        lives0?.SetActive(true);
        if (Find("Main Camera")?.GetComponent<ClickDetectingCore<TCopy>>() is { } taps) taps.enabled = false;
        if (container?.GetComponent<SpawnerCore<TCopy>>() is { } spawner) spawner.enabled = false;
        Find("Time")?.GetComponent<WinLostCore<TCopy>>()?.YouLost();
        stopTriggerControl = true;
    }
}
