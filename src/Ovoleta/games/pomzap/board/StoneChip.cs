using System.Collections;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>A stone: a colourless chip that a match beside it or a blast breaks; it shrinks and crumbles.</summary>
public sealed class StoneChip : ChipKind
{
    protected override string KindTag => "SimpleChip";

    public void DestroyChipFunction() => StartCoroutine(Destroying());

    private IEnumerator Destroying()
    {
        matching = true;
        AudioAssistant.Shot("ChipCrush");
        var anim = GetComponent<Engine.Animation>();
        anim?.Play("Minimizing");
        yield return new WaitForSeconds(0.1f);
        matching = false;
        chip!.ParentRemove();
        ContentAssistant.main?.GetItem("StoneCrush", transform.position);
        while (anim != null && anim.isPlaying) yield return null;
        Destroy(gameObject);
    }
}
