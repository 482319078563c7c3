using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// One cell of the toy collection, a picture on the canvas: shows its toy once the toy has been
/// collected, and the newest toy's cell gets the blinking mark and a chime.
/// </summary>
public sealed class LoadCircle : Component
{
    public int ItemID;
    public GameObject? Blink;
    public List<AudioClip> newItem = new();

    public AudioSource? Ac;
    public AudioClip? clip;
    public bool isComplete;

    protected override void Start() => StartCoroutine(Fill());

    private IEnumerator Fill()
    {
        yield return new WaitForSeconds(0.2f);
        Ac = AddComponent<AudioSource>();
        var record = ItemsLest.Of(Host)?.List.Find(r => r.ItemID == ItemID);
        if (Items.IsCollected(Settings, ItemID) && record != null)
        {
            if (GetComponent<UiImage>() is { } picture) picture.texture = record.ItemTexture;
            clip = record.Clip;
            isComplete = true;
        }
        if (Settings.GetInt(Items.NewestKey) != ItemID) yield break;
        if (Blink != null)
        {
            PlaceOver(Blink, gameObject);
            Blink.SetActive(true);
        }
        PlayNewItem();
    }

    public void OnClick()
    {
        if (clip != null) PlayNewItem();
    }

    private void PlayNewItem()
    {
        if (newItem.Count > 0) Ac?.PlayOneShot(newItem[Random.Range(0, newItem.Count)]);
    }

    /// <summary>Puts <paramref name="mark"/> exactly over <paramref name="cell"/>, wherever the two sit in the canvas.</summary>
    private static void PlaceOver(GameObject mark, GameObject cell)
    {
        var target = cell.GetComponent<UiRect>()?.CanvasRect;
        var rect = mark.GetComponent<UiRect>();
        var parent = mark.transform.parent?.gameObject.GetComponent<UiRect>()?.CanvasRect;
        if (target is not { } t || rect == null || parent is not { } p) return;
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = new Vector2(0.5f, 0.5f);
        float grow = t.width * 0.15f;
        rect.sizeDelta = new Vector2(t.width + grow, t.height + grow);
        rect.anchoredPosition = new Vector2(t.x + t.width / 2 - p.x, t.y + t.height / 2 - p.y);
    }
}
