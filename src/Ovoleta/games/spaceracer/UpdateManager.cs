using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// One engine per-frame call for every <see cref="OverridableBehaviour"/>: the registry is a plain
/// array in registration order, grown by one slot per registration and walked by index, so a
/// component registered during the pass is reached in the same pass. Destroyed entries are skipped
/// and stay. The scene must create it before anything it ticks wakes.
/// </summary>
public sealed class UpdateManager : Component
{
    public static UpdateManager? instance;

    public int count;
    public OverridableBehaviour[] array = Array.Empty<OverridableBehaviour>();

    public UpdateManager() => instance = this;

    protected override void Awake() => instance = this;

    public static void AddItem(OverridableBehaviour item)
    {
        var manager = instance;
        if (manager == null || manager.IsDestroyed)
        {
            item.Host.Log.Error("An update manager must be in the scene before " + item.GetType().Name + " wakes");
            return;
        }
        var grown = new OverridableBehaviour[manager.array.Length + 1];
        Array.Copy(manager.array, grown, manager.array.Length);
        grown[^1] = item;
        manager.array = grown;
        manager.count = grown.Length;
    }

    public static void RemoveSpecificItem(OverridableBehaviour item)
    {
        var manager = instance;
        if (manager == null || Array.IndexOf(manager.array, item) < 0) return;
        manager.array = manager.array.Where(b => b != item && !b.IsDestroyed).ToArray();
        manager.count = manager.array.Length;
    }

    public static void RemoveSpecificItemAndDestroyIt(OverridableBehaviour item)
    {
        RemoveSpecificItem(item);
        item.Host.Destroy(item.gameObject);
    }

    protected override void Update()
    {
        if (count < 1) return;
        for (int i = 0; i < array.Length; i++)
        {
            var item = array[i];
            if (item.IsDestroyed || item.gameObject.IsDestroyed) continue;
            item.UpdateMe();
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
