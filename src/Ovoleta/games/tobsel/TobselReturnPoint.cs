using Engine;

namespace Ovoleta.Games.Racing.Tobsel;

/// <summary>Where the hero brings a round's items: it shows once all are picked and takes them when he steps in.</summary>
public sealed class TobselReturnPoint : Component
{
    public GameObject? mainStuff;

    protected override void OnTriggerEnter(Component other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        gameObject.SetActive(false);
        mainStuff?.SendMessage("NextPick");
    }
}
