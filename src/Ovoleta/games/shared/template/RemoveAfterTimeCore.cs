using Engine;

namespace RazaridozeGame;

/// <summary>
/// Removes its object a while after it starts. The lane shooter's may first keep it across a scene
/// load; the wheel game's leaves an effect in its place.
/// </summary>
public abstract class RemoveAfterTimeCore<T> : Component where T : ITemplateTwin
{
    public float removeAfterTime = T.RemoveAfterDefault;
    /// <summary>Kept across a scene load until it goes (the lane shooter's).</summary>
    public bool keepBetweenScenes;
    /// <summary>Made where the object was (the wheel game's).</summary>
    public ObjectTemplate? deathEffect;

    protected override void Start()
    {
        if (T.AdBeforeDelay && keepBetweenScenes) DontDestroyOnLoad(gameObject);
        Invoke(nameof(Remove), removeAfterTime);
    }

    public void Remove()
    {
        if (!T.AdBeforeDelay && deathEffect != null)
        {
            var effect = Instantiate(deathEffect);
            effect.transform.position = transform.position;
            effect.transform.rotation = System.Numerics.Quaternion.Identity;
        }
        Destroy(gameObject);
    }
}
