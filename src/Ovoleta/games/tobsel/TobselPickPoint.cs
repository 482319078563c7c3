using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.Tobsel;

/// <summary>An item waiting on the far side: it spins, and the hero walking into it picks it up.</summary>
public sealed class TobselPickPoint : Component
{
    public GameObject? mainStuff;

    /// <summary>Degrees turned every frame, a fixed step: the items spin on while the game is paused.</summary>
    public const float TurnPerFrame = 10;

    protected override void Update() => transform.Rotate(new Vector3(0, TurnPerFrame, 0));

    protected override void OnTriggerEnter(Component other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        gameObject.SetActive(false);
        mainStuff?.SendMessage("PickItem");
    }
}
