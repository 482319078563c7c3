using System.Numerics;
using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The blast of an eater or a monster, which scene data may set off: the children of "Container" near
/// it go (bombs stay), each with an explosion at the monster, then the monster and the first levels' hands.
/// </summary>
internal static class MonsterBlast
{
    /// <summary>Runs the blast of <paramref name="monster"/>; returns the template of the next explosion.</summary>
    public static ObjectTemplate? Run(Component monster, ObjectTemplate? explosion, AudioClip? sound, float reach)
    {
        var host = monster.Host;
        if (sound != null) host.Find("Main Camera")?.GetComponent<AudioSource>()?.PlayOneShot(sound);
        Flatten(monster.gameObject);
        var centre = monster.transform.position with { Z = 0 };
        if (host.Find("Container") is { } container)
        {
            foreach (var child in container.transform.Children.ToArray())
            {
                if (child.gameObject.IsDestroyed) continue;
                Flatten(child.gameObject);
                if (!bombDestruction.Caught(Vector3.DistanceSquared(child.position, centre), reach)) continue;
                if (explosion != null)
                {
                    var effect = host.Instantiate(explosion);
                    effect.transform.position = monster.transform.position;
                    effect.transform.rotation = monster.transform.rotation;
                    explosion = new ObjectTemplate(effect.name, explosion.Build);
                }
                if (!child.name.Contains("Bomb", StringComparison.Ordinal)) host.Destroy(child.gameObject);
            }
        }
        host.Destroy(monster.gameObject);
        foreach (var o in host.FindAllContaining("HandLevel")) o.SetActive(false);
        return explosion;
    }

    /// <summary>Puts the object (its physics body when it has one) at depth 0.</summary>
    public static void Flatten(GameObject o)
    {
        // From the transform: a body placed this frame has not yet been told where it stands.
        var flat = o.transform.position with { Z = 0 };
        if (o.GetComponent<Rigidbody>() is { } b) b.position = flat;
        else o.transform.position = flat;
    }
}
