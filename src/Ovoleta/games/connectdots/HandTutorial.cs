using System.Numerics;
using Engine;

namespace BrenvikGamePackage_ConnectDots;

/// <summary>
/// The how-to-play screen's hand: after a pause it glides from point to point of its path over the
/// sample shape, again and again. When the game screen opened this screen, a touch returns to the game.
/// </summary>
public sealed class HandTutorial : Component
{
    public static bool returnToGame;
    public static bool wasHandTutorialForWorld1, wasHandTutorialForWorld2, wasHandTutorialForWorld3;

    public List<Vector3> points = new();
    public float secondsToPause = 1;
    public float secondsPerFrame = 0.05f;
    public float speed = 0.15f;
    public float distanceDelta = 0.1f;
    public int _index;
    public SpriteRenderer? _sr;

    /// <summary>Back to a fresh run: the hand shows again for every world.</summary>
    public static void ResetStatics() =>
        returnToGame = wasHandTutorialForWorld1 = wasHandTutorialForWorld2 = wasHandTutorialForWorld3 = false;

    protected override void Awake() => _sr = GetComponent<SpriteRenderer>();

    protected override void Start() => PassStart();

    private void PassStart()
    {
        _index = 0;
        if (_sr != null) _sr.enabled = false;
        Invoke(nameof(MoveHand), secondsToPause);
    }

    public void MoveHand()
    {
        if (_sr != null) _sr.enabled = true;
        if (points.Count > 0 && _index >= 0 && _index < points.Count)
        {
            Invoke(nameof(MoveHand), secondsPerFrame);
            var target = points[_index];
            if (Vector3.Distance(transform.localPosition, target) > distanceDelta)
                transform.localPosition = Vector3.Lerp(transform.localPosition, target, speed);
            else _index++;
            return;
        }
        PassStart();
    }

    // The way back to the game belongs to this one visit: left by Back instead of a touch, a later visit
    // from the main screen must not turn its first touch into a game.
    protected override void OnDestroy() => returnToGame = false;

    protected override void Update()
    {
        if (returnToGame && (Input.touchCount > 0 || Input.GetMouseButtonDown(0)))
            Scenes.LoadScene(Ovoleta.Games.Puzzle.ConnectDots.Scenes.gameScene);
    }
}
