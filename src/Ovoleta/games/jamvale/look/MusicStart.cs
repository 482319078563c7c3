using Engine;

namespace Ovoleta.Games.Jamvale;

/// <summary>Starts the level music of the object's source once the loader has chosen its clip, while the app's music is on.</summary>
public sealed class MusicStart : Component
{
    public const string MusicActiveKey = "MusicActive";

    private bool _started;

    protected override void Update()
    {
        if (_started) return;
        _started = true;
        if (Settings.GetInt(MusicActiveKey, 1) != 1) return;
        if (gameObject.GetComponent<AudioSource>() is { clip: not null } source) source.Play();
    }
}
