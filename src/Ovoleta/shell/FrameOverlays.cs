using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The frame's own screen notes, which belong to no scene: each lives on a persistent object of its
/// own, made the first time it is needed and made again when a scene change took it away (the consent
/// withdrawal hands every persistent object back to the scene it reloads).
/// </summary>
internal static class FrameOverlays
{
    public static T Ensure<T>(EngineHost host, string objectName) where T : Component, new()
    {
        if (host.Find(objectName)?.GetComponent<T>() is { IsDestroyed: false } existing) return existing;
        var go = host.CreateObject(objectName, scene: host.Scenes.Persistent);
        return go.AddComponent<T>();
    }
}
