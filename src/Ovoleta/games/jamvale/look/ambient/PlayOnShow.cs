using Engine;

namespace Ovoleta.Games.Jamvale;

/// <summary>Plays its object's clip from the start each time the object shows.</summary>
public sealed class PlayOnShow : Component
{
    protected override void OnEnable() => gameObject.GetComponent<Animation>()?.Play();
}
