using Engine;

namespace Ovoleta.Games.Jamvale;

/// <summary>Hides its object once its clip has played, for the objects that come back.</summary>
public sealed class HideWhenDone : Component
{
    protected override void Update()
    {
        if (gameObject.GetComponent<Animation>() is { isPlaying: false }) gameObject.SetActive(false);
    }
}
