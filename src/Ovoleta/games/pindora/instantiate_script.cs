using System.Collections;
using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The spawner on "Container": reads the level, picks its spawn interval, switches the scene's tutorial
/// and special objects by name, and then drops one box per cycle (and, by level and chance, special
/// objects, a double-size box, a neutral box or an obstacle) as children of its object.
/// </summary>
public sealed partial class instantiate_script : Component
{
    public int currentGroup;
    public int currentLevel;
    /// <summary>The ordinary box templates; the kinds that should drop only from global level 10 or 50 on come last.</summary>
    public List<ObjectTemplate?> touchablesArray = new();
    /// <summary>Spawn interval (seconds) by global level; entry G-1 is level G's.</summary>
    public float[] levelsTime = PindoraTables.LevelsTime();
    public ObjectTemplate? notTouchable;
    public ObjectTemplate? obstacle1;
    public ObjectTemplate? obstacle2;
    public ObjectTemplate? bombObj;
    public int bombcount;
    public ObjectTemplate? dynamiteObj;
    public int dynamitecount;
    public ObjectTemplate? moreObjects;
    public int moreObjectsSizecount;
    public bool isIstantiatingMoreObj;
    public int doubleSizecount;
    public ObjectTemplate? eaterObject;
    public int eatercount;
    public int maxTouchablesInLevel = 5;
    public int countTouchables = 1;
    public int countTouchablesTemp;
    /// <summary>This level's spawn interval, seconds.</summary>
    public float time;
    public float proportion = 1.8f;
    public float objectPropotion = 1.8f;
    public float leftLimitObjects = -1.1f;
    public float rightLimitObjects = 1.5f;
    public int playedLevel = 1;
    public bool readyToInstantiate;
    /// <summary>Alternative box textures: entry n-1 for a material whose name holds the marker "n A".</summary>
    public List<Texture?> texture2 = new();
    public List<ObjectTemplate?> superStone = new();
    public int countSuperStone;
    public bool readyToInstantiateSuperstone;

    /// <summary>Height offsets (units above "Container") at which the kinds of object drop.</summary>
    public const float DropHeight = 7.3f, SuperStoneHeight = 2.3f, ExtraHeight = 10f;

    private winlost_script? _time;

    protected override void Awake() => readyToInstantiate = true;

    protected override void Start()
    {
        currentGroup = LevelManager.GetCurrentGroup(Settings);
        currentLevel = LevelManager.GetCurrentLevelInCurrentGroup(Settings);
        playedLevel = PindoraTables.ClampLevel(LevelManager.GetGlobalLevelNumber(Settings, currentGroup, currentLevel));
        if (playedLevel >= 1 && playedLevel <= levelsTime.Length) time = levelsTime[playedLevel - 1];
        proportion = 1.8f;
        countTouchables = PindoraTables.ExtraObjectCap(maxTouchablesInLevel, playedLevel, levelsTime.Length);
        _time = Find("Time")?.GetComponent<winlost_script>();
        SwitchSceneObjects();
        readyToInstantiate = true;
    }

    protected override void Update()
    {
        if (!readyToInstantiate) return;
        readyToInstantiate = false;
        StartCoroutine(createFallingObjects());
    }

    private bool From(int level) => PindoraTables.FromLevel(currentGroup, currentLevel, level);

    /// <summary>A draw from 0 to T-1 that succeeds when divisible by <paramref name="m"/>, T being the level timer.</summary>
    private bool OneIn(int m)
    {
        int t = _time != null && !_time.IsDestroyed ? _time.levelTimer : 60;
        return Random.Range(0, Math.Max(1, t)) % m == 0;
    }

    private float UsualScale => objectPropotion == 0 ? 1 : proportion / objectPropotion;

    /// <summary>One spawn cycle: wait the interval, drop the specials that are due and one box.</summary>
    public IEnumerator createFallingObjects()
    {
        yield return new WaitForSeconds(time);
        int k = BoxIndex();

        if (From(6) && moreObjectsSizecount < 1 && OneIn(15) && moreObjects != null)
        {
            moreObjectsSizecount++;
            Drop(moreObjects, DropHeight, UsualScale);
        }
        if (countSuperStone <= 2 && From(10) && readyToInstantiateSuperstone && superStone.Count > 0)
        {
            countSuperStone++;
            readyToInstantiateSuperstone = false;
            // Of two or more stones the last never drops; a single one always does.
            var stone = superStone[Random.Range(0, Math.Max(1, superStone.Count - 1))];
            if (stone != null) Drop(stone, SuperStoneHeight, objectPropotion == 0 ? 1.2f : 1.2f * proportion / objectPropotion);
        }
        if (bombcount <= 1 && From(4) && OneIn(15) && bombObj != null)
        {
            bombcount++;
            Drop(bombObj, DropHeight, UsualScale);
        }
        if (dynamitecount <= 1 && From(8) && OneIn(15) && dynamiteObj != null)
        {
            dynamitecount++;
            Drop(dynamiteObj, DropHeight, UsualScale);
        }
        if (From(7) && eatercount < 1 && OneIn(12) && eaterObject != null)
        {
            eatercount++;
            Drop(eaterObject, DropHeight, UsualScale);
        }

        var template = k >= 0 && k < touchablesArray.Count ? touchablesArray[k] : null;
        GameObject? box = template != null ? Drop(template, DropHeight, null) : null;
        readyToInstantiate = true;
        if (box != null)
        {
            bool twice = doubleSizecount <= 0 && From(7) && OneIn(10);
            if (twice) doubleSizecount++;
            box.transform.localScale *= twice ? 2 * UsualScale : UsualScale;
            if (Random.value < 0.4f) StartCoroutine(changeTexture(box));
        }

        if (Random.value < 0.3f && countTouchablesTemp < countTouchables)
        {
            GameObject? extra = null;
            if (Random.value < 0.3f) extra = notTouchable != null ? Drop(notTouchable, ExtraHeight, UsualScale) : null;
            else
            {
                var obstacle = Random.value < 0.3f ? obstacle1 : obstacle2;
                extra = obstacle != null ? Drop(obstacle, ExtraHeight, null) : null;
            }
            if (extra != null) countTouchablesTemp++;
        }
    }

    /// <summary>A box template index under the hold-back rule of the level; -1 when no template may drop.</summary>
    private int BoxIndex()
    {
        int usable = touchablesArray.Count - PindoraTables.HoldBack(playedLevel);
        return usable <= 0 ? -1 : Random.Range(0, usable);
    }

    /// <summary>Starts the more-objects burst; only the first burst of a level drops anything.</summary>
    public void createMoreObjects(int howManyObjects) => StartCoroutine(createMoreObjectsRoutine(howManyObjects));

    public IEnumerator createMoreObjectsRoutine(int howManyObjects)
    {
        if (isIstantiatingMoreObj) yield break;
        isIstantiatingMoreObj = true;
        for (int i = 0; i < howManyObjects; i++)
        {
            int k = BoxIndex();
            if (k >= 0 && touchablesArray[k] is { } template)
            {
                var box = Drop(template, DropHeight, UsualScale);
                if (Random.value < 0.4f) StartCoroutine(changeTexture(box));
            }
            yield return new WaitForSeconds(0.01f);
        }
    }

    /// <summary>
    /// Drops a copy of the template over the drop range at the given height above "Container", switched
    /// on, a child of "Container" and turned as it is; <paramref name="scale"/> multiplies its template
    /// scale, null keeps it.
    /// </summary>
    public GameObject Drop(ObjectTemplate template, float heightOffset, float? scale)
    {
        float x = Random.Range(leftLimitObjects * proportion, rightLimitObjects * proportion);
        var container = transform;
        var copy = Host.Instantiate(template, container);
        copy.SetActive(true);
        copy.transform.rotation = container.rotation;
        copy.transform.position = new Vector3(x, container.position.Y + heightOffset, 0);
        if (scale is { } s) copy.transform.localScale *= s;
        return copy;
    }

    /// <summary>Gives a dropped box the alternative texture of its material's marker "1 A" to "6 A", if any.</summary>
    public IEnumerator changeTexture(GameObject box)
    {
        var renderer = box.GetComponent<MeshRenderer>();
        if (renderer?.sharedMaterial is { } shared)
        {
            for (int n = 1; n <= 6; n++)
            {
                if (!shared.name.Contains(n.ToString(System.Globalization.CultureInfo.InvariantCulture) + " A", StringComparison.Ordinal)) continue;
                if (n - 1 < texture2.Count && texture2[n - 1] is { } texture)
                {
                    // The box's own copy: the template's material is every box's of that kind.
                    renderer.sharedMaterial = new Material(shared) { mainTexture = texture };
                }
                break;
            }
        }
        yield return new WaitForSeconds(0.2f);
    }
}
