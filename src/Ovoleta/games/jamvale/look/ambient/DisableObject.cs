using System.Collections;
using Engine;

namespace Ovoleta.Games.Jamvale;

/// <summary>Animation event: hides the object that carries it.</summary>
public sealed class DisableObject : Component
{
    public void DisableThis() => gameObject.SetActive(false);
}
