namespace Ovoleta.Games.Pomzap;

/// <summary>Counts the objects of one kind on the board at most every 0.3 s of real time, and at once when shown.</summary>
public abstract class PieceCounter<T> : NumberLabel where T : class
{
    public int count;
    public float lastUpdate;

    protected override void OnEnable()
    {
        lastUpdate = -9e9f;
        Update();
    }

    protected override void Update()
    {
        if (Time.unscaledTime < lastUpdate + 0.3f) return;
        lastUpdate = Time.unscaledTime;
        count = Host.CountObjectsOfType<T>();
        Show(count);
    }
}
