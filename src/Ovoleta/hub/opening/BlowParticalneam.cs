using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>A button's puff of sparkles in front of a spawn point, with a sound.</summary>
public sealed class BlowParticalneam : Component
{
    public ObjectTemplate? Partical;
    public GameObject? SpawnPoint;
    public AudioClip? Clip;

    public void BlowPartical()
    {
        if (Partical == null) return;
        var puff = Instantiate(Partical);
        puff.SetActive(true);
        puff.transform.position = (SpawnPoint?.transform.position ?? Vector3.Zero) + new Vector3(0, 0, -5);
        GetComponent<AudioSource>()?.PlayOneShot(Clip);
    }
}
