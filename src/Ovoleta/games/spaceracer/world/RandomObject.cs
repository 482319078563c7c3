using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>Switches on one of <see cref="Obj"/>, picked once, and the others off.</summary>
public sealed class RandomObject : Component
{
    public GameObject[] Obj = Array.Empty<GameObject>();
    public int randomchoose;

    // Once, not on every enable: a pooled block keeps what it chose when it first came out, as the
    // blocks of a run are reused rather than made again.
    protected override void Start() => randomchoose = Choose(this, Obj);

    internal static int Choose(Component c, GameObject[] objects)
    {
        if (objects.Length == 0) return 0;
        int pick = c.Random.Range(0, objects.Length);
        for (int i = 0; i < objects.Length; i++) objects[i].SetActive(i == pick);
        return pick;
    }
}
