using System.Collections;
using Engine;

namespace Ovoleta.Hub;

/// <summary>The celebration of a full collection: with all 25 toys collected its effects show one by one, each with its sound.</summary>
public sealed class AllCollected : Component
{
    public AudioClip? Sound;
    public List<GameObject> Effects = new();

    protected override void Start()
    {
        for (int id = 1; id <= ToyCatalog.Count; id++)
            if (!Items.IsCollected(Settings, id)) return;
        StartCoroutine(Celebrate());
    }

    private IEnumerator Celebrate()
    {
        foreach (var effect in Effects)
        {
            GetComponent<AudioSource>()?.PlayOneShot(Sound);
            effect.SetActive(true);
            yield return new WaitForSeconds(Random.Range(0f, 1.5f));
        }
    }
}
