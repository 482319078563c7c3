/*
 * On waking, the one live instance fills its list with copies of the template at random places.
 * From the start on, a coroutine launches a blink pass at a fixed interval; each pass flips the
 * sparkles in list order and then moves them all.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>Sparkles that blink on and off one after another and then all jump to new places.</summary>
public sealed class ShinyThingManager : Component
{
    public static ShinyThingManager? instance;

    public ObjectTemplate? sparkleTemplate;
    public Vector3 leftBottomCorner = new(-7, -7, 0);
    public Vector3 rightTopCorner = new(7, 7, 0);
    public float secondsToWait = 5.7f;
    public List<GameObject> _objList = new();
    public GameObject? _gameObj;
    public int _rand;

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } && instance != this) { Host.DestroyImmediate(gameObject); return; }
        instance = this;
        if (sparkleTemplate == null) return;
        int count = Random.Range(23, 29);
        for (int i = 0; i < count; i++)
        {
            _gameObj = Host.Instantiate(sparkleTemplate, transform);
            _gameObj.name = sparkleTemplate.Name;
            // Spread from the start: the first pass moves them only once it has blinked them all.
            _gameObj.transform.localPosition = RandomSpot();
            _gameObj.transform.localRotation = Quaternion.Identity;
            _rand = Random.Range(0, 100);
            // About three in ten start hidden, so a pass, which only flips states, turns some on
            // and others off.
            if (_rand < 30) _gameObj.SetActive(false);
            _objList.Add(_gameObj);
        }
    }

    protected override void Start() => StartCoroutine(Repeat());

    private Vector3 RandomSpot() => new(Random.Range(leftBottomCorner.X, rightTopCorner.X), Random.Range(leftBottomCorner.Y, rightTopCorner.Y), 0);

    private IEnumerator Repeat()
    {
        while (true)
        {
            // The pass is not awaited: 23 sparkles at 0.1 s take 2.3 s, 28 at 0.3 s take 8.4 s, so
            // a long pass can still be running when the next starts.
            StartCoroutine(Blink());
            yield return new WaitForSeconds(secondsToWait);
        }
    }

    private IEnumerator Blink()
    {
        foreach (var s in _objList)
        {
            s.SetActive(!s.activeSelf);
            yield return new WaitForSeconds(Random.Range(0.1f, 0.3f));
        }
        foreach (var s in _objList) s.transform.localPosition = RandomSpot();
    }
}
