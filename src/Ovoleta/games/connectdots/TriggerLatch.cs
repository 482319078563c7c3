using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>Holds a bool true once the trigger of the same name is raised, so that a later false of the bool takes the element away.</summary>
public sealed class TriggerLatch : Component
{
    public string parameter = "Running";

    protected override void Update()
    {
        if (GetComponent<Animator>() is { } a && a.IsTriggerSet(parameter)) a.SetBool(parameter, true);
    }
}
