using System.Collections;
using System.Numerics;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>
/// The find-the-face game: the level list, the turns of a level (stages), the clock, the taps on the coins,
/// the win and lose pictures and sounds, the hint hand of level 1, pause and exit, and the video ad before
/// every level. One per scene; it serves the flat variant (canvas coins chosen by their buttons) and the 3D
/// variant (<see cref="ThreeDeeMode"/>: coin meshes, a tap is a ray into the scene).
/// </summary>
public sealed class RotatingCoinsControl : Component
{
    public const float TurnPause = 3f, AdPause = 0.5f, HintDelay = 1f, CoinLocalScale = 65f;

    // Level state.
    public int Level, Stage = 1, idtoload;
    // Level line values.
    public float duration, timelimit;
    public int levelmatches, spin, fade, scale;
    // Turn state.
    public int matches, randomchoose;
    public float currentgametime;
    public bool gamestartet, gamepaused;
    public Vector3 levelrotationspeed;
    // Coins of the flat variant.
    public List<UiImage> coins = new();
    public List<Sprite> coinsprites = new();
    public UiImage? mastercoin;
    // Coins of the 3D variant.
    public List<Transform> coinobjects = new();
    public List<MeshRenderer> coinsrenderer = new();
    public MeshRenderer? MainCoinRenderer;
    public List<Texture> coinstexture = new();
    public List<(int x, int y)> SheetIDs = new();
    public List<Mesh> ItemMeshes = new();
    public List<Color> RandomColors = new();
    public float ScaleMultiplier = CoinLocalScale;
    /// <summary>The coin cells in the order of the coins, registered by the coin table.</summary>
    public List<coinmeshhandler> coincells = new();
    // Captions.
    public bool usesText;
    public List<CoinWithText> cointext = new();
    public List<UiText> cointexts = new();
    public List<string> abc = new();
    public CoinWithText? mastercointext;
    // Mode switches.
    public bool ThreeDeeMode, UseMeshes, useTextureSheet;
    // Shuffles.
    public RandomListGenerator? randomlistgenerator;
    public List<int> randomList = new(), randomListText = new(), RandomListMesh = new(), RandomListColors = new();
    // Level list.
    public List<string> loadedlevels = new();
    public string Filepath = "", filename = "mugdarlevels.txt", settingslevelid = MugdarLevels.KeyPrefix;
    // Interface.
    public GameObject? LevelSelection, PauseMenu;
    public UiText? LevelID, StageID, MatchFeedBack;
    public UiImage? WinLooseImage;
    public Sprite? WinImage, LooseImage;
    public RingFill? timecircle, timecirclehave;
    public LevelSelectionButtons[] levelsselection = Array.Empty<LevelSelectionButtons>();
    public List<loadlevelbutton> levelbtn = new();
    // Effects and sound.
    public ObjectTemplate? CoinAuraCorrect, CoinAuraIncorrect;
    public GemShining? Shining;
    public AudioSource? SoundFX;
    public AudioClip? StartAudio, WinAudio, LooseAudio, CorrectAudio, WrongAudio;
    // Hint hand.
    public Transform? HandRect;
    public GameObject? HandImage;
    public Vector3 HandStartPosition, HandPositionToGo;
    public float speed = 2f;
    public bool handdisabled;

    private Routine? _adWait, _hint;
    private bool _awaitingAd;
    /// <summary>Whether a turn is to run on resume: the one paused, or one that came due while paused.</summary>
    private bool _resumeTurn;
    /// <summary>The level whose unlock key the waiting next-level step is to write (0: none waits).</summary>
    private int _wonPending;
    private float _waveTime;

    protected override void Start()
    {
        if (Find("Coin3d")?.GetComponentInChildren<MeshRenderer>(true) is { } coin3d) coin3d.enabled = true;
        HandImage?.SetActive(false);
        if (HandRect != null)
        {
            HandStartPosition = HandRect.position;
            HandRect.gameObject.SetActive(false);
        }
        Filepath = LevelsLoad.DataFolder(App);
        WinLooseImage?.gameObject.SetActive(false);
        LevelSelection?.SetActive(true);
        // Every coin gets its own materials once, so that fades and tiles never touch a shared one.
        foreach (var r in coinsrenderer) r.OwnMaterials();
        MainCoinRenderer?.OwnMaterials();
        Renderers(false);
    }

    private void Renderers(bool on)
    {
        if (MainCoinRenderer != null) MainCoinRenderer.enabled = on;
        foreach (var r in coinsrenderer) r.enabled = on;
    }

    /// <summary>Whether level <paramref name="id"/> has a readable line (element 0 belongs to no level).</summary>
    public bool HasLevel(int id) => id >= 1 && id < loadedlevels.Count && LevelLine.Parse(loadedlevels[id]) != null;

    public void StartLevel(int id)
    {
        if (!HasLevel(id))
        {
            // No line for it (past the last level, or a line that does not read): back to the list.
            Log.Info("Mugdar: level " + id + " has no level line; the level list shows");
            Exit();
            return;
        }
        idtoload = id;
        CoinObjects(!gamepaused);
        if (Find(BrenvikController.AdObjectName) is { } ads)
        {
            _awaitingAd = true;
            ads.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: false);
            return;
        }
        Begin();
    }

    /// <summary>The ad's answer, whatever its value: the level starts half a second later.</summary>
    public void BrenvikVideoAdFinished(bool result)
    {
        if (!_awaitingAd) return;
        _awaitingAd = false;
        StopCoroutine(_adWait);
        _adWait = StartCoroutine(AfterAd());
    }

    private IEnumerator AfterAd()
    {
        yield return new WaitForSeconds(AdPause);
        _adWait = null;
        Begin();
    }

    private void Begin()
    {
        int id = idtoload;
        foreach (var c in coins) { c.transform.localRotation = Quaternion.Identity; c.transform.localScale = Vector3.One; }
        for (int k = 0; k < coinobjects.Count; k++)
        {
            var coin = coinobjects[k];
            if (k < coincells.Count && coin.gameObject.GetComponent<coinrigidbody>()?.coinrigid is { } body)
            {
                body.transform.SetParent(coincells[k].transform, false);
                (body.isKinematic, body.useGravity) = (true, false);
            }
            coin.localPosition = Vector3.Zero;
            coin.localRotation = Quaternion.Identity;
            coin.localScale = new Vector3(CoinLocalScale);
        }
        SetAlpha(1);
        currentgametime = 0;
        matches = 0;
        LevelSelection?.SetActive(false);
        var line = LevelLine.Parse(loadedlevels[id])!.Value;
        // The frame time smoothed: a start right after a load would otherwise take its long first frame for the pace.
        float frame = Time.smoothDeltaTime > 0 ? Time.smoothDeltaTime : Time.deltaTime;
        duration = frame * (line.Speed / 100f);
        (timelimit, levelmatches, spin, fade, scale) = (line.TimeLimit, line.Matches, line.Spin, line.Fade, line.Scale);
        _waveTime = 0;
        BeginLevel(id);
        Level = id;
        Stage = 1;
        if (LevelID != null) LevelID.text = "Level: " + id;
        WinLooseImage?.gameObject.SetActive(false);
    }

    private void CoinObjects(bool on)
    {
        foreach (var c in coinobjects) c.gameObject.SetActive(on);
        MainCoinRenderer?.gameObject.SetActive(on);
        foreach (var c in coins) c.gameObject.SetActive(on);
        mastercoin?.gameObject.SetActive(on);
    }

    private bool HintLevel => idtoload == 1 && Stage < 2;

    private void Hand(bool on)
    {
        HandRect?.gameObject.SetActive(on);
        HandImage?.SetActive(on);
    }

    /// <summary>Sets up one turn: new faces, a new coin to find (the argument has no effect).</summary>
    public void BeginLevel(int id = 0)
    {
        if (HintLevel && HandRect != null)
        {
            HandRect.position = HandStartPosition;
            handdisabled = false;
            Hand(!gamepaused);
        }
        else Hand(false);
        if (StartAudio != null) SoundFX?.PlayOneShot(StartAudio);
        foreach (var c in coins) c.transform.localRotation = Quaternion.Identity;
        WinLooseImage?.gameObject.SetActive(false);
        if (StageID != null) StageID.text = "Stage: " + Stage;
        if (MatchFeedBack != null) MatchFeedBack.text = "";
        var shuffle = randomlistgenerator ?? (randomlistgenerator = GetComponent<RandomListGenerator>() ?? AddComponent<RandomListGenerator>());
        if (UseMeshes)
        {
            RandomListMesh = shuffle.GenerateRandomList(ItemMeshes.Count);
            RandomListColors = shuffle.GenerateRandomList(RandomColors.Count);
        }
        else randomList = shuffle.GenerateRandomList(useTextureSheet ? SheetIDs.Count : ThreeDeeMode ? coinstexture.Count : coinsprites.Count);
        int count = ThreeDeeMode ? coinsrenderer.Count : coins.Count;
        randomchoose = Random.Range(0, Math.Max(1, count));
        if (ThreeDeeMode) Faces3D();
        else
        {
            for (int k = 0; k < coins.Count; k++)
            {
                coins[k].sprite = coinsprites[randomList[k]];
                if (coins[k].gameObject.GetComponentInParent<coinid>() is { } cid) cid.id = k;
            }
            if (mastercoin != null && randomchoose < coins.Count) mastercoin.sprite = coins[randomchoose].sprite;
        }
        if (usesText)
        {
            randomListText = shuffle.GenerateRandomList(abc.Count);
            for (int k = 0; k < cointext.Count; k++) cointext[k].textvalue = abc[randomListText[k]];
            if (mastercointext != null && randomchoose < cointext.Count) mastercointext.textvalue = cointext[randomchoose].textvalue;
        }
        // A turn that comes due while the pause page shows waits there for the resume, clock stopped.
        if (gamepaused) _resumeTurn = true;
        else gamestartet = true;
    }

    private void Faces3D()
    {
        for (int k = 0; k < coinobjects.Count; k++)
        {
            var coin = coinobjects[k];
            if (k < coincells.Count)
            {
                if (coin.gameObject.GetComponentInParent<coinrigidbody>()?.coinrigid is { } body) body.transform.SetParent(coincells[k].transform, false);
                if (coin.gameObject.GetComponentInParent<coinmeshhandler>()?.rigidBody is { } cellBody) (cellBody.isKinematic, cellBody.useGravity) = (true, false);
            }
            coin.localPosition = Vector3.Zero;
            coin.localRotation = Quaternion.Identity;
        }
        if (MainCoinRenderer != null) MainCoinRenderer.enabled = true;
        for (int k = 0; k < coinsrenderer.Count; k++)
        {
            var r = coinsrenderer[k];
            if (r.gameObject.GetComponentInParent<coinid>() is { } cid) cid.id = k;
            r.enabled = true;
            Face(r, k);
        }
        if (MainCoinRenderer != null && randomchoose < coinsrenderer.Count) Face(MainCoinRenderer, randomchoose);
        if (idtoload <= 1 && randomchoose < coinobjects.Count)
        {
            var p = coinobjects[randomchoose].position;
            HandPositionToGo = new Vector3(p.X / 10, p.Y / 10, HandStartPosition.Z);
        }
    }

    /// <summary>Gives renderer <paramref name="r"/> the face of coin <paramref name="k"/> of this turn.</summary>
    private void Face(MeshRenderer r, int k)
    {
        var materials = r.OwnMaterials();
        if (UseMeshes)
        {
            if (r.GetComponent<MeshFilter>() is { } filter) filter.sharedMesh = ItemMeshes[RandomListMesh[k]];
            if (materials.Length > 0 && materials[0] is { } m) m.color = RandomColors[RandomListColors[k]].WithAlpha(m.color.a);
        }
        else if (useTextureSheet)
        {
            if (r.GetComponent<TextureSheetPlacer>() is { } placer)
                (placer.uIndex, placer.vIndex, placer.setup) = (SheetIDs[randomList[k]].x, SheetIDs[randomList[k]].y, true);
        }
        else if (materials.Length > 1 && materials[1] is { } face) face.mainTexture = coinstexture[randomList[k]];
    }

    protected override void Update()
    {
        if (PauseMenu != null && PauseMenu.activeSelf != gamepaused) PauseMenu.SetActive(gamepaused);
        if (!gamestartet) return;
        float dt = Time.deltaTime;
        if (idtoload <= 1 && Stage <= 1 && HandRect != null)
        {
            HandRect.position = MoveTowards(HandRect.position, HandPositionToGo, speed * dt);
            if (HandRect.position == HandPositionToGo && !handdisabled)
            {
                handdisabled = true;
                StopCoroutine(_hint);
                _hint = StartCoroutine(Hint());
            }
        }
        if (ThreeDeeMode && Input.GetMouseButtonDown(0) && Camera.Main(Host) is { } cam
            && Physics3D.For(Host).Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit))
            Tapped(hit.collider.gameObject, aura: true);
        // A tap that chose ends this turn's frame: the clock running out in the same frame would also lose it.
        if (!gamestartet) return;
        if (currentgametime < timelimit) currentgametime += dt;
        else { GameOver(); return; }
        if (timecircle != null) timecircle.fillAmount = currentgametime / 100f;
        if (timecirclehave != null) timecirclehave.fillAmount = timelimit / 100f;

        levelrotationspeed = MugdarLevels.Spin(spin, duration);
        if (levelrotationspeed != Vector3.Zero)
        {
            if (ThreeDeeMode) foreach (var c in coinobjects) c.Rotate(levelrotationspeed);
            else foreach (var c in coins) c.transform.Rotate(levelrotationspeed);
        }
        _waveTime += dt;
        float w = MugdarLevels.Triangle(_waveTime, duration);
        float a = duration > 0 ? w / duration : 1;
        if (fade == 1) SetAlpha(a);
        if (scale == 1)
        {
            if (ThreeDeeMode) foreach (var c in coinobjects) c.localScale = new Vector3(a) * ScaleMultiplier;
            else foreach (var c in coins) c.transform.localScale = new Vector3(a, a, 1);
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        return len <= step || len == 0 ? to : from + d / len * step;
    }

    private void SetAlpha(float a)
    {
        if (ThreeDeeMode)
        {
            foreach (var r in coinsrenderer)
                foreach (var m in r.sharedMaterials)
                    if (m != null) m.color = m.color.WithAlpha(a);
            return;
        }
        foreach (var c in coins) c.color = c.color.WithAlpha(a);
        if (usesText) foreach (var t in cointexts) t.color = t.color.WithAlpha(a);
    }

    private IEnumerator Hint()
    {
        yield return new WaitForSeconds(HintDelay);
        _hint = null;
        if (HandRect == null || Camera.Main(Host) is not { } cam) yield break;
        var screen = cam.WorldToScreenPoint(HandRect.position);
        HandImage?.SetActive(false);
        if (Physics3D.For(Host).Raycast(cam.ScreenPointToRay(new Vector3(screen.X, screen.Y, 0)), out var hit))
            Tapped(hit.collider.gameObject, aura: false);
    }

    /// <summary>A ray hit: a "coincollider" gives its coin's id, gets its mark and is chosen.</summary>
    private void Tapped(GameObject hit, bool aura)
    {
        if (hit.name != "coincollider" || hit.GetComponentInParent<coinid>() is not { } cid) return;
        var mark = cid.id == randomchoose ? CoinAuraCorrect : aura ? CoinAuraIncorrect : null;
        if (mark != null && gamestartet)
        {
            var copy = Host.Instantiate(mark, hit.transform);
            (copy.transform.localPosition, copy.transform.localRotation) = (Vector3.Zero, Quaternion.Identity);
        }
        PlayerChoose(cid.id);
    }

    public void PlayerChoose(int id)
    {
        if (!gamestartet) return;
        gamestartet = false;
        if (id == randomchoose && matches < levelmatches - 1)
        {
            if (CorrectAudio != null) SoundFX?.PlayOneShot(CorrectAudio);
            matches++;
            Stage++;
            if (MatchFeedBack != null) MatchFeedBack.text = "Well done!";
            Invoke(nameof(NextTurn), TurnPause);
        }
        else if (id == randomchoose)
        {
            if (WinAudio != null) SoundFX?.PlayOneShot(WinAudio);
            ShowPicture(WinImage);
            Shining?.SetShining(0, MugdarPalette.Gold);
            Stage = 1;
            _wonPending = Level;
            Invoke(nameof(NextLevel), TurnPause);
        }
        else
        {
            if (ThreeDeeMode && WrongAudio != null) SoundFX?.PlayOneShot(WrongAudio);
            if (MatchFeedBack != null) MatchFeedBack.text = "Try again!";
            Invoke(nameof(NextTurn), TurnPause);
        }
    }

    private void ShowPicture(Sprite? picture)
    {
        if (WinLooseImage == null) return;
        WinLooseImage.sprite = picture;
        WinLooseImage.gameObject.SetActive(true);
    }

    public void NextTurn() => BeginLevel(idtoload);

    public void NextLevel()
    {
        WriteUnlock();
        StartLevel(Level + 1);
    }

    private void WriteUnlock()
    {
        if (_wonPending == 0) return;
        Settings.SetInt(settingslevelid + (_wonPending + 1), 1);
        Settings.Save();
        _wonPending = 0;
    }

    public void GameOver()
    {
        if (LooseAudio != null) SoundFX?.PlayOneShot(LooseAudio);
        Stage = 1;
        matches = 0;
        gamestartet = false;
        ShowPicture(LooseImage);
        currentgametime = 0;
        Invoke(nameof(NextTurn), TurnPause);
    }

    public void Pause()
    {
        if (gamepaused) return;
        if (idtoload == 1 && Stage <= 1) Hand(false);
        // A pause inside the wait between turns resumes into that wait, not into the finished turn.
        _resumeTurn = gamestartet;
        // The hand's pending tap is dropped and made again a second after the resume.
        StopCoroutine(_hint);
        _hint = null;
        handdisabled = false;
        gamepaused = true;
        gamestartet = false;
        CoinObjects(false);
    }

    public void ExiPause()
    {
        if (!gamepaused) return;
        gamepaused = false;
        gamestartet = _resumeTurn;
        CoinObjects(true);
        if (idtoload == 1 && Stage <= 1) Hand(true);
    }

    public void Exit()
    {
        // Whatever waited (a turn, the next level, the ad's answer) is dropped: nothing starts behind the list.
        // A level already won keeps its unlock.
        CancelInvoke();
        StopCoroutine(_adWait);
        StopCoroutine(_hint);
        (_adWait, _hint, _awaitingAd) = (null, null, false);
        WriteUnlock();
        Stage = 1;
        gamepaused = false;
        gamestartet = false;
        Hand(false);
        WinLooseImage?.gameObject.SetActive(false);
        LevelSelection?.SetActive(true);
        Renderers(false);
        foreach (var page in levelsselection) page.Reload();
    }

    /// <summary>Appends the lines of the level file in the data folder, when there is one (nothing calls it).</summary>
    public void LoadLevels() => LevelsLoad.AppendFile(Filepath + filename, loadedlevels, Log);
}
