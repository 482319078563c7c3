using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Tap;

/// <summary>
/// The spawner on "Container": one tappable object per cycle after the level's interval, drawn from the
/// kinds the level allows, now and then with its alternative picture, and within the level's allowance a
/// neutral object. Every object becomes a child of the container and falls under gravity.
/// </summary>
public abstract class SpawnerCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    public int currentGroup;
    public int currentLevel;
    /// <summary>The tappable kinds; the last two drop only from global level 10 and 50 on.</summary>
    public ObjectTemplate?[] touchablesArray = Array.Empty<ObjectTemplate?>();
    /// <summary>Spawn interval (seconds) by global level; entry G-1 is level G's.</summary>
    public float[] levelsTime = FallingTapRules.LevelsTime();
    public ObjectTemplate? notTouchable;
    public int maxTouchablesInLevel = 5;
    public int countTouchables = 1;
    public int countTouchablesTemp;
    /// <summary>This level's spawn interval, seconds.</summary>
    public float time;
    public float proportion;
    public float objectPropotion = 1.8f;
    public float leftLimitObjects = -1.1f;
    public float rightLimitObjects = 1.5f;
    public int playedLevel = 1;
    public bool readyToInstantiate = true;
    /// <summary>Alternative pictures: entry n-1 for a material whose name holds "n A".</summary>
    public Texture?[] texture2 = Array.Empty<Texture?>();

    /// <summary>Height (units) above the container at which objects appear.</summary>
    public const float DropHeight = 10f;

    private static readonly string[] Markers = Enumerable.Range(1, 6).Select(n => n.ToString(CultureInfo.InvariantCulture) + " A").ToArray();

    protected override void Start()
    {
        currentGroup = LevelManagerCore<TCopy>.GetCurrentGroup(Settings);
        currentLevel = LevelManagerCore<TCopy>.GetCurrentLevelInCurrentGroup(Settings);
        playedLevel = LevelManagerCore<TCopy>.GetGlobalLevelNumber(Settings, currentGroup, currentLevel);
        // A level beyond the table plays the nearest level's interval: an interval of 0 would drop an object every frame.
        if (levelsTime.Length > 0) time = levelsTime[Math.Clamp(playedLevel, 1, levelsTime.Length) - 1];
        proportion = 1.8f;
        countTouchables = FallingTapRules.ExtraObjectCap(maxTouchablesInLevel, playedLevel, levelsTime.Length);
    }

    protected override void Update()
    {
        if (!readyToInstantiate) return;
        readyToInstantiate = false;
        StartCoroutine(createFallingObjects());
    }

    /// <summary>The kind a draw of the level may give: 0 up to the kinds less the hold-back; -1 when none may drop.</summary>
    public int DrawKind()
    {
        int usable = touchablesArray.Length - FallingTapRules.HoldBack(playedLevel);
        return usable <= 0 ? -1 : Random.Range(0, usable);
    }

    /// <summary>One spawn cycle: wait the interval, drop one object and perhaps a neutral one.</summary>
    public IEnumerator createFallingObjects()
    {
        yield return new WaitForSeconds(time);
        int k = DrawKind();
        var template = k >= 0 ? touchablesArray[k] : null;
        GameObject? made = template != null ? Drop(template) : null;
        readyToInstantiate = true;
        if (made != null && Random.value < 0.4f) StartCoroutine(changeTexture(made));
        if (Random.value < 0.3f && countTouchablesTemp < countTouchables && notTouchable != null)
        {
            Drop(notTouchable);
            countTouchablesTemp++;
        }
    }

    /// <summary>A copy of the template over the drop range, ten units above the container, switched on and its child.</summary>
    public GameObject Drop(ObjectTemplate template)
    {
        float x = Random.Range(leftLimitObjects * proportion, rightLimitObjects * proportion);
        var box = transform;
        var copy = Host.Instantiate(template, box);
        copy.SetActive(true);
        copy.transform.rotation = box.rotation;
        copy.transform.position = new Vector3(x, box.position.Y + DropHeight, 0);
        if (objectPropotion != 0) copy.transform.localScale *= proportion / objectPropotion;
        if (copy.GetComponent<Rigidbody>() is { } body) body.position = copy.transform.position;
        return copy;
    }

    /// <summary>Gives an object the alternative picture of its material's marker "1 A" to "6 A", if any.</summary>
    public IEnumerator changeTexture(GameObject objToChangeTexture)
    {
        if (objToChangeTexture.GetComponent<MeshRenderer>()?.OwnMaterials() is { Length: > 0 } own && own[0] is { } material)
        {
            for (int n = 0; n < Markers.Length; n++)
            {
                if (!material.name.Contains(Markers[n], StringComparison.Ordinal)) continue;
                if (n < texture2.Length && texture2[n] is { } picture) material.mainTexture = picture;
                break;
            }
        }
        yield return new WaitForSeconds(0.2f);
    }
}
