/*
 * Leaves one of its objects active, picked at start through RandomObject.Choose, and keeps the
 * picked index.
 */
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>The same as <see cref="RandomObject"/>.</summary>
public sealed class ObjectChoose : Component
{
    public GameObject[] objects = Array.Empty<GameObject>();
    public int randomchoose;

    protected override void Start() => randomchoose = RandomObject.Choose(this, objects);
}
