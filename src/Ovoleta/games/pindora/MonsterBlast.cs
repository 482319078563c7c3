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
        SpecialTaps.ToDepthZero(monster.gameObject);
        var centre = monster.transform.position with { Z = 0 };
        if (host.Find("Container") is { } container)
        {
            foreach (var child in container.transform.Children.ToArray())
            {
                if (child.gameObject.IsDestroyed) continue;
                SpecialTaps.ToDepthZero(child.gameObject);
                if (!bombDestruction.Caught(Vector3.DistanceSquared(child.position, centre), reach)) continue;
                explosion = ExplodeAt(monster, explosion);
                if (!child.name.Contains("Bomb", StringComparison.Ordinal)) host.Destroy(child.gameObject);
            }
        }
        host.Destroy(monster.gameObject);
        foreach (var o in host.FindAllContaining("HandLevel")) o.SetActive(false);
        return explosion;
    }

    /// <summary>
    /// An explosion effect where <paramref name="at"/> stands, turned as it is, made from the template;
    /// the copy is the template of the next one.
    /// </summary>
    public static ObjectTemplate? ExplodeAt(Component at, ObjectTemplate? template)
    {
        if (template == null) return null;
        var effect = at.Host.Instantiate(template);
        effect.transform.position = at.transform.position;
        effect.transform.rotation = at.transform.rotation;
        return new ObjectTemplate(effect.name, template.Build);
    }
}
