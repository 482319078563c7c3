using Engine;

namespace Ovoleta.Hub;

/// <summary>Shows how many of the 25 toys have been collected, each time the collection opens.</summary>
public sealed class CollectionCount : Component
{
    protected override void OnEnable()
    {
        var label = GetComponent<UiText>();
        if (label == null) return;
        int n = 0;
        for (int id = 1; id <= ToyCatalog.Count; id++)
            if (Items.IsCollected(Settings, id)) n++;
        label.text = $"{n} / {ToyCatalog.Count}";
    }
}
