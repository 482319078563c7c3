using Engine;

namespace Ovoleta.Tests.Games.Pindora;

/// <summary>
/// A stand-in for the persistent "BrenvikVideoAds": it notes each request and answers when told, at once
/// when <see cref="AnswerAtOnce"/> is set, as the ad service does when no ad is due.
/// </summary>
public sealed class FakeAds : Component
{
    public readonly List<GameObject> Requests = new();
    public bool AnswerAtOnce;

    public static FakeAds Make(EngineHost host)
    {
        var go = host.CreateObject("BrenvikVideoAds");
        host.Scenes.DontDestroyOnLoad(go);
        return go.AddComponent<FakeAds>();
    }

    public void BrenvikShowVideoAd(GameObject caller)
    {
        Requests.Add(caller);
        if (AnswerAtOnce) Answer();
    }

    /// <summary>Answers the latest requester, if it still exists.</summary>
    public void Answer()
    {
        var caller = Requests.LastOrDefault();
        if (caller != null && !caller.IsDestroyed) caller.SendMessage("BrenvikVideoAdFinished", false, requireReceiver: false);
    }
}
