using System.Collections;
using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The booster bar: five buttons (Minimize, Identical, Reorganize, DeleteSame, SuperStone) that open
/// in short windows at fixed seconds of the level, show their bright picture and bounce while open,
/// and act on the boxes of "Container" when pressed. Dormant in levels 1 to 6 of group 1; levels 7 to
/// 12 of group 1 bring in one booster each, open for the whole level, with a hint hand.
/// </summary>
public sealed partial class ButtonsManager : Component
{
    public int currentGroup;
    public int currentLevel;
    /// <summary>Seconds counted by the bar since the level started.</summary>
    public float reactionTime;
    // True while a button waits to be switched on; false from its switching on to its switching off.
    public bool stopChangeTextureMinimize = true;
    public bool stopChangeTextureIdentical = true;
    public bool stopChangeTextureReorganize = true;
    public bool stopChangeTextureSuperStone = true;
    public bool stopChangeTextureDeleteSame = true;
    /// <summary>Minimize halves only the boxes wider than this on x.</summary>
    public Vector3 originalObjScale;
    public AudioClip? minimizeSound;
    public AudioClip? deleteSameSound;
    public AudioClip? superStoneSound;
    public bool minimizeOn, identicalOn, reorganizeOn, deleteSameOn, superStoneOn;
    public Sprite? MinimizeSpriteOn, IdenticalSpriteOn, ReorganizeSpriteOn, DeleteSameSpriteOn, SuperStoneSpriteOn;
    public Sprite? MinimizeSpriteOff, IdenticalSpriteOff, ReorganizeSpriteOff, DeleteSameSpriteOff, SuperStoneSpriteOff;
    /// <summary>The last Identical press found at least one coloured box.</summary>
    public bool identicalActive;
    /// <summary>Identical presses made while the hint "HandIdentical" was showing.</summary>
    public int identicalCount;
    /// <summary>Minimize was pressed in this level; Reorganize does nothing from then on.</summary>
    public bool minimizeUsed;
    public string homeScene = "Pindora_InApp_Game";
    public GameObject[] objPos = Array.Empty<GameObject>();
    public string[] objNameNew = Array.Empty<string>();
    public int randomPos;
    /// <summary>Per colour, a box's picture frames; entry 0 is its resting picture.</summary>
    public Texture[] blue = Array.Empty<Texture>(), orange = Array.Empty<Texture>(), pink = Array.Empty<Texture>();
    public Texture[] green = Array.Empty<Texture>(), violet = Array.Empty<Texture>(), yellow = Array.Empty<Texture>();
    /// <summary>
    /// Local scale of a fresh box from the template. Minimize measures against it when it has no box to
    /// measure: before the measure at 2 s and when the glass is empty then.
    /// </summary>
    public Vector3 boxTemplateScale = Vector3.One * PindoraTuning.BoxScale;

    /// <summary>Seconds from the start to the measure of the reference scale.</summary>
    public const float ReferenceDelay = 2f;

    private static readonly string[] Hands = { "HandMinimize", "HandDynamite", "HandIdentical", "HandIdentical2", "HandReorganize", "HandSuperStone", "HandDeleteSame" };

    private readonly Dictionary<string, GameObject> _buttons = new(StringComparer.Ordinal);
    private GameObject? _container;
    private AudioSource? _voice;
    private clickdetecting_script? _taps;
    private GameObject? _layoutText;

    /// <summary>The reference scale for a box of local scale <paramref name="scale"/>: half of it plus 0.1 on each axis.</summary>
    public static Vector3 ReferenceFor(Vector3 scale) => scale / 2 + new Vector3(0.1f);

    protected override void Start()
    {
        currentGroup = LevelManager.GetCurrentGroup(Settings);
        currentLevel = LevelManager.GetCurrentLevelInCurrentGroup(Settings);
        foreach (var name in BoosterWindows.Names)
        {
            var button = Find(name + "Button");
            if (button != null) _buttons[name] = button;
            else Log.Warning($"ButtonsManager: no active \"{name}Button\"; that booster stays out of the bar");
        }
        _container = Find("Container");
        var camera = Find("Main Camera");
        _voice = camera?.GetComponent<AudioSource>();
        _taps = camera?.GetComponent<clickdetecting_script>();
        _layoutText = Find("CanvasLayoutText");
        if (_container == null) Log.Warning("ButtonsManager: no active \"Container\"; the boosters have no boxes to work on");
        originalObjScale = ReferenceFor(boxTemplateScale);
        SetUp();
        StartCoroutine(MeasureReference());
    }

    private bool Group1(int level) => currentGroup == 1 && currentLevel == level;

    /// <summary>Whether this level is the booster's tutorial.</summary>
    private bool Tutorial(string booster) => BoosterWindows.Tutorial(BoosterWindows.Of(booster), currentGroup, currentLevel);

    private void SetUp()
    {
        var minimizeHand = Find("HandMinimize");
        if (minimizeHand == null) Log.Warning("ButtonsManager: no active \"HandMinimize\" at the start");
        minimizeHand?.SetActive(Tutorial("Minimize"));

        if (BoosterWindows.Dormant(currentGroup, currentLevel))
        {
            foreach (var name in BoosterWindows.Names) SetAnimator(Button(name), false);
            foreach (var hand in Hands) Find(hand)?.SetActive(false);
            return;
        }

        SetAnimator(Button("Minimize"), Tutorial("Minimize"));
        if (Tutorial("Identical")) foreach (var o in Host.FindAll("HandIdentical")) o.SetActive(true);
        if (Tutorial("SuperStone")) foreach (var o in Host.FindAllContaining("HandSuperStone")) o.SetActive(true);
        if (Tutorial("DeleteSame")) foreach (var o in Host.FindAllContaining("HandDeleteSame")) o.SetActive(true);
        if (Tutorial("Reorganize")) foreach (var o in Host.FindAllContaining("HandReorganize")) o.SetActive(true);
        SetAnimator(Button("SuperStone"), false);
        SetAnimator(Button("Identical"), false);
        SetAnimator(Button("DeleteSame"), false);

        if (Find("HandDynamite") is { } dynamiteHand)
        {
            dynamiteHand.SetActive(Group1(8));
            SetAnimator(dynamiteHand, Group1(8));
        }
        TutorialHand("HandIdentical", "Identical");
        TutorialHand("HandSuperStone", "SuperStone");
        TutorialHand("HandDeleteSame", "DeleteSame");
        TutorialHand("HandReorganize", "Reorganize");
    }

    /// <summary>In its tutorial level a hint hand shows and its button bounces; elsewhere both rest and the hand hides.</summary>
    private void TutorialHand(string handName, string booster)
    {
        var hand = Find(handName);
        if (hand == null) return;
        if (Tutorial(booster))
        {
            hand.SetActive(true);
            SetAnimator(hand, true);
            SetAnimator(Button(booster), true);
            return;
        }
        SetAnimator(Button(booster), false);
        SetAnimator(hand, false);
        hand.SetActive(false);
        if (booster == "Identical" && Find("HandIdentical2") is { } second)
        {
            SetAnimator(second, false);
            second.SetActive(false);
        }
    }

    /// <summary>Two seconds in, the first box in the glass sets the scale below which Minimize leaves boxes alone.</summary>
    private IEnumerator MeasureReference()
    {
        yield return new WaitForSeconds(ReferenceDelay);
        // An empty glass keeps the template's reference: against (0, 0, 0) every press would halve every box again.
        var first = _container != null && _container.transform.childCount > 0 ? _container.transform.GetChild(0) : null;
        if (first != null) originalObjScale = ReferenceFor(first.localScale);
    }

    protected override void Update()
    {
        if (BoosterWindows.Dormant(currentGroup, currentLevel)) return;
        reactionTime += Time.deltaTime;
        int s = (int)MathF.Floor(reactionTime);
        foreach (var rule in BoosterWindows.Rules)
        {
            if (!BoosterWindows.Works(rule, currentGroup, currentLevel)) continue;
            bool waiting = StopChange(rule.Name);
            if (BoosterWindows.Opens(rule, currentGroup, currentLevel, s) && waiting)
            {
                SetStopChange(rule.Name, false);
                changeSpriteImage(rule.Name);
            }
            else if (BoosterWindows.Closes(rule, currentGroup, currentLevel, s) && !waiting)
            {
                SetStopChange(rule.Name, true);
                changeSpriteImage(rule.Name);
            }
        }
    }

    /// <summary>
    /// Switches a button by the picture it shows now: an inactive picture opens it (bright picture,
    /// bounce, usable), any other closes it.
    /// </summary>
    public void changeSpriteImage(string booster)
    {
        var image = Button(booster)?.GetComponent<UiImage>();
        string shown = image?.sprite?.name ?? image?.texture?.name ?? "";
        bool open = shown.Contains("inactive", StringComparison.Ordinal);
        if (image != null) image.sprite = open ? OnPicture(booster) : OffPicture(booster);
        SetAnimator(Button(booster), open);
        SetOn(booster, open);
        if (booster == "Identical" && !open) EndIdenticalWindow();
    }

    /// <summary>The Identical window closes: the glows go and an armed merge is disarmed.</summary>
    private void EndIdenticalWindow()
    {
        if (minimizeSound != null) _voice?.PlayOneShot(minimizeSound);
        foreach (var box in ColouredBoxes())
            foreach (var aura in Auras(box)) aura.SetActive(false);
        // Cleared even with no coloured box left: a merge armed in this window must not outlast it.
        identicalActive = false;
        if (_taps != null) _taps.identicalActive = false;
    }

    /// <summary>Loads <see cref="homeScene"/> at once (by default the level again).</summary>
    public void LoadMain()
    {
        if (Scenes.IndexOf(homeScene) < 0)
        {
            Log.Warning($"ButtonsManager: no scene named \"{homeScene}\" to load; staying in the level");
            return;
        }
        Scenes.LoadScene(homeScene);
    }

    /// <summary>Shuffles <paramref name="array"/> in place (Fisher-Yates) with draws from <paramref name="random"/>.</summary>
    public static void ShuffleArray<T>(T[] array, RandomSource random)
    {
        for (int n = array.Length - 1; n > 0; n--)
        {
            int j = random.Range(0, n + 1);
            (array[n], array[j]) = (array[j], array[n]);
        }
    }

    private GameObject? Button(string booster) => _buttons.TryGetValue(booster, out var b) && !b.IsDestroyed ? b : null;

    /// <summary>Switches the animation of a button or hand: an animator pauses, a clip player stops and starts again.</summary>
    private static void SetAnimator(GameObject? target, bool on)
    {
        if (target == null) return;
        if (target.GetComponent<Animator>() is { } animator) animator.enabled = on;
        if (target.GetComponent<Engine.Animation>() is { } clips)
        {
            clips.enabled = on;
            if (on) clips.Play();
        }
    }

    private bool StopChange(string booster) => booster switch
    {
        "Minimize" => stopChangeTextureMinimize,
        "Identical" => stopChangeTextureIdentical,
        "Reorganize" => stopChangeTextureReorganize,
        "SuperStone" => stopChangeTextureSuperStone,
        _ => stopChangeTextureDeleteSame,
    };

    private void SetStopChange(string booster, bool value)
    {
        switch (booster)
        {
            case "Minimize": stopChangeTextureMinimize = value; break;
            case "Identical": stopChangeTextureIdentical = value; break;
            case "Reorganize": stopChangeTextureReorganize = value; break;
            case "SuperStone": stopChangeTextureSuperStone = value; break;
            default: stopChangeTextureDeleteSame = value; break;
        }
    }

    /// <summary>Whether the booster's window is open now.</summary>
    public bool IsOn(string booster) => booster switch
    {
        "Minimize" => minimizeOn,
        "Identical" => identicalOn,
        "Reorganize" => reorganizeOn,
        "SuperStone" => superStoneOn,
        "DeleteSame" => deleteSameOn,
        _ => false,
    };

    private void SetOn(string booster, bool value)
    {
        switch (booster)
        {
            case "Minimize": minimizeOn = value; break;
            case "Identical": identicalOn = value; break;
            case "Reorganize": reorganizeOn = value; break;
            case "SuperStone": superStoneOn = value; break;
            default: deleteSameOn = value; break;
        }
    }

    private Sprite? OnPicture(string booster) => booster switch
    {
        "Minimize" => MinimizeSpriteOn,
        "Identical" => IdenticalSpriteOn,
        "Reorganize" => ReorganizeSpriteOn,
        "SuperStone" => SuperStoneSpriteOn,
        _ => DeleteSameSpriteOn,
    };

    private Sprite? OffPicture(string booster) => booster switch
    {
        "Minimize" => MinimizeSpriteOff,
        "Identical" => IdenticalSpriteOff,
        "Reorganize" => ReorganizeSpriteOff,
        "SuperStone" => SuperStoneSpriteOff,
        _ => DeleteSameSpriteOff,
    };
}
