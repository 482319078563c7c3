/*
 * Carries the player from a button press or a round's outcome to the next round. Each route ends
 * in PlayLevel, which writes both progress keys, refreshes the arrows and has the game manager
 * build the level. The arrows and a win slide the camera away first, a failure shakes and
 * recentres it, and the intro's Play button goes there directly. The stored keys, not fields, hold
 * the current level, so what reads them must run after they are written. The scene assigns the
 * buttons that SetButtons wires.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>
/// The level flow and the game view's buttons: starts the last played level from the intro, stores the
/// progress, flashes a failure and replays, grows the circle on a win, asks for a video ad and slides on
/// to the next level; the settings column folds in and out and the sound switch holds across launches.
/// </summary>
public sealed class RotatorCanvasManager : RotatorHelper
{
    /// <summary>Configuration keys of the page the like buttons open: its app link and its web address.</summary>
    public const string LikeAppKey = "rotator-like-app", LikePageKey = "rotator-like-page";
    /// <summary>
    /// Spacing is added to the column's 43 unit cells: -43 gives a pitch of 0, so the buttons lie
    /// stacked, and 10 gives 53. The scene derives the cell size from the folded value, so the two
    /// change together.
    /// </summary>
    public const float FoldedSpacing = -43, OpenSpacing = 10;

    public string facebookApp = "";
    public string facebookAddress = "";
    private AudioSource? _music;
    public UiText? m_levelText;
    public GameObject IntroMenuGO = null!;
    public Button buttonNextLevel = null!, buttonLastLevel = null!, buttonSetting = null!, buttonUnlock = null!;
    public Button? buttonLike, buttonLeaderboard, buttonRate, buttonShare, buttonMoreGames;
    public Button buttonSound = null!;
    public Button? buttonLikeIntro, buttonLeaderboardIntro, buttonRateIntro, buttonShareIntro, buttonMoreGamesIntro;
    public Button buttonSoundIntro = null!, buttonPlayIntro = null!, buttonOpenIntro = null!;
    public GridLayout? gridLayoutGroup;

    public AudioSource? music => _music ??= Camera.Main(Host)?.gameObject.GetComponentInChildren<AudioSource>(true);
    /// <summary>
    /// The highest level reached so far, from the stored key; the length of the level table is
    /// Level.maxLevel.
    /// </summary>
    public int maxLevel => Settings.GetInt(RotatorConstant.LEVEL_UNLOCKED, 1);
    public int lastLevel => Settings.GetInt(RotatorConstant.LAST_LEVEL_PLAYED, 1);

    protected override void Awake()
    {
        facebookApp = App.ConfigValue(LikeAppKey).Trim();
        facebookAddress = App.ConfigValue(LikePageKey).Trim();
        if (!Settings.HasKey(RotatorConstant.LAST_LEVEL_PLAYED)) Settings.SetInt(RotatorConstant.LAST_LEVEL_PLAYED, 1);
        if (!Settings.HasKey(RotatorConstant.LEVEL_UNLOCKED)) Settings.SetInt(RotatorConstant.LEVEL_UNLOCKED, 1);
        Settings.Save();
        SetButtons();
        ButtonLogic();
        IntroMenuGO.SetActive(true);
    }

    public void SetButtons()
    {
        // The stored level changes only when the camera has slid out, 0.3 seconds later, so the
        // arrows take their new state from the ButtonLogic call in PlayLevel.
        buttonNextLevel.onClick.Add(() => { ButtonLogic(); PlayNextLevel(); ButtonLogic(); });
        buttonLastLevel.onClick.Add(() => { ButtonLogic(); OnClickedButtonPreviousLevel(); ButtonLogic(); });
        gridLayoutGroup = FindGrid(buttonSetting.transform);
        if (gridLayoutGroup != null) gridLayoutGroup.spacing = new Vector2(0, FoldedSpacing);
        buttonSetting.onClick.Add(OnClickedSetting);
        buttonUnlock.onClick.Add(() => Tweens.Scale(buttonUnlock.transform, 0f, 0.3f));
        // Starts invisible at scale zero; ShowButtonUnlock reads this scale to choose between
        // growing in and pulsing.
        buttonUnlock.transform.localScale = Vector3.Zero;
        buttonPlayIntro.onClick.Add(() =>
        {
            StartTheGame();
            // The intro stays active until its animation ends, and the game manager ignores
            // touches until then.
            introMenu?.AnimationIntroToGame(() => IntroMenuGO.SetActive(false));
        });
        buttonOpenIntro.onClick.Add(() =>
        {
            // This button sits in the open column, so the call folds the column away before the
            // intro covers it.
            OnClickedSetting();
            IntroMenuGO.SetActive(true);
            IntroMenuGO.GetComponent<IntroMenu>()?.AnimationGameToIntro(null);
        });
        int s = Settings.GetInt(RotatorConstant.SOUND_ON, 1);
        if (s != 0) music?.Play(); else music?.Stop();
        ShowSound(s != 0);
        buttonSound.onClick.Add(() => { OnClickedSetting(); OnClickedSound(); });
        buttonSoundIntro.onClick.Add(OnClickedSound);
        foreach (var b in new[] { buttonLike, buttonLikeIntro }) b?.onClick.Add(OnClickedLike);
        foreach (var b in new[] { buttonLeaderboard, buttonLeaderboardIntro }) b?.onClick.Add(OnClickedLeaderboard);
        foreach (var b in new[] { buttonRate, buttonRateIntro }) b?.onClick.Add(OnClickedRate);
        foreach (var b in new[] { buttonShare, buttonShareIntro }) b?.onClick.Add(OnClickedShare);
        foreach (var b in new[] { buttonMoreGames, buttonMoreGamesIntro }) b?.onClick.Add(OnClickedMoreGame);
    }

    /// <summary>
    /// Climbs from the button through its parents to the nearest grid, here the settings column;
    /// with none found, folding does nothing.
    /// </summary>
    private static GridLayout? FindGrid(Transform? t)
    {
        for (; t != null; t = t.parent)
            if (t.gameObject.GetComponent<GridLayout>() is { } g) return g;
        return null;
    }

    /// <summary>
    /// The child indexes differ because the intro's button has a shine as child 0: its on and off
    /// pictures are 1 and 2, the column button's 0 and 1.
    /// </summary>
    private void ShowSound(bool on)
    {
        SetChild(buttonSound, 0, on);
        SetChild(buttonSound, 1, !on);
        SetChild(buttonSoundIntro, 1, on);
        SetChild(buttonSoundIntro, 2, !on);
    }

    private static void SetChild(Button b, int index, bool on)
    {
        if (b.transform.childCount > index) b.transform.GetChild(index).gameObject.SetActive(on);
    }

    /// <summary>
    /// Previous shows above level 1, next only below the highest level reached: with 5 unlocked,
    /// level 3 shows both arrows and level 5 only the previous one.
    /// </summary>
    public void ButtonLogic()
    {
        SetButtonActive(buttonLastLevel, lastLevel != 1);
        SetButtonActive(buttonNextLevel, lastLevel < maxLevel);
    }

    /// <summary>
    /// Hides by alpha and blocks clicks through interactable; the object itself stays active.
    /// </summary>
    public static void SetButtonActive(Button button, bool active)
    {
        if (button.gameObject.GetComponent<UiImage>() is { } image) image.color = image.color.WithAlpha(active ? 1 : 0);
        foreach (var child in button.transform.Children)
            if (child.gameObject.GetComponent<UiImage>() is { } icon) icon.color = icon.color.WithAlpha(active ? 1 : 0);
        button.interactable = active;
    }

    public void OnClickedSound()
    {
        int s = Settings.GetInt(RotatorConstant.SOUND_ON, 1);
        if (s == 1) { music?.Stop(); Settings.SetInt(RotatorConstant.SOUND_ON, 0); }
        else { music?.Play(); Settings.SetInt(RotatorConstant.SOUND_ON, 1); }
        ShowSound(Settings.GetInt(RotatorConstant.SOUND_ON, 1) != 0);
        Settings.Save();
    }

    public void OnClickedSetting()
    {
        if (gridLayoutGroup == null) return;
        buttonSetting.enabled = false;
        // An exact match with the folded value opens the column; any other spacing counts as open.
        // The settings button is therefore disabled until the tween has landed on an end value.
        bool folded = gridLayoutGroup.spacing.Y == FoldedSpacing;
        float from = folded ? FoldedSpacing : OpenSpacing, to = folded ? OpenSpacing : FoldedSpacing;
        Tweens.Rotate(buttonSetting.transform, new Vector3(0, 0, folded ? 360 : -360), 1f);
        var grid = gridLayoutGroup;
        Tweens.To(from, to, 1f, v => grid.spacing = new Vector2(0, v), grid).OnComplete(() => buttonSetting.enabled = true);
    }

    public void OnClickedLike()
    {
        Log.Info("Rotator: like");
        if (facebookApp.Length == 0 && facebookAddress.Length == 0)
        {
            Log.Info("Rotator: no like page is configured, nothing to open");
            return;
        }
        float at = Time.timeSinceLevelLoad;
        App.OpenURL(facebookApp);
        if (Time.timeSinceLevelLoad - at <= 1) App.OpenURL(facebookAddress);
    }

    public void OnClickedLeaderboard() => Log.Info("Rotator: leaderboard");
    public void OnClickedShare() => Log.Info("Rotator: share");
    public void OnClickedRate() => Log.Info("Rotator: rate");
    public void OnClickedMoreGame() => Log.Info("Rotator: more games");

    public void StartTheGame() => StartCoroutine(StartTheGameCorout());

    private IEnumerator StartTheGameCorout()
    {
        // The one frame wait lets the click handler start the intro's animation before the level
        // is built.
        yield return null;
        PlayLevel(lastLevel);
    }

    public void SetLevelText(int level)
    {
        if (m_levelText != null) m_levelText.text = "Level " + level.ToString(CultureInfo.InvariantCulture) + " / " + Level.maxLevel.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Plays a level of the table; a number past its end plays the last level, so both keys stay within it.</summary>
    public void PlayLevel(int level)
    {
        level = Math.Clamp(level, 1, Level.maxLevel);
        SetLevelText(level);
        // The unlocked level only rises: replaying level 3 with 7 unlocked leaves 7.
        if (maxLevel < level) Settings.SetInt(RotatorConstant.LEVEL_UNLOCKED, level);
        Settings.SetInt(RotatorConstant.LAST_LEVEL_PLAYED, level);
        Settings.Save();
        // Must follow the two writes above, since it reads both keys.
        ButtonLogic();
        gameManager?.CreateGame(level);
    }

    /// <summary>
    /// On the last level the minimum keeps the number, so the slide brings the same level back.
    /// </summary>
    public void PlayNextLevel() => Slide(Math.Min(lastLevel + 1, Level.maxLevel), 50);

    public void OnClickedButtonNextLevel() => PlayNextLevel();

    public void OnClickedButtonPreviousLevel() => Slide(Math.Max(1, lastLevel - 1), -50);

    public void ReplayCurrentLevel(int level)
    {
        var cam = Camera.Main(Host)!;
        // Brings the camera back to the centre line after the shake, then rebuilds the level.
        Tweens.MoveX(cam.transform, 0, 0.3f).OnComplete(() => PlayLevel(level));
    }

    /// <summary>
    /// For the next level the camera moves right to 50, jumps to -50 and returns to 0, so the old
    /// circle leaves to the left and the new one enters from the right. The previous level passes
    /// -50, which mirrors this. The level is rebuilt at the jump, while the camera is away from the
    /// circle.
    /// </summary>
    private void Slide(int level, float outX)
    {
        var cam = Camera.Main(Host)!;
        var t = cam.transform;
        Tweens.Move(t, new Vector3(outX, t.position.Y, -10), 0.3f).OnComplete(() =>
        {
            t.position = new Vector3(-outX, t.position.Y, -10);
            // Equals the scene's ViewSize; the game manager measured its field from that size when
            // it woke.
            cam.orthographicSize = 20;
            SetLevelText(level);
            PlayLevel(level);
            Tweens.Move(t, new Vector3(0, t.position.Y, -10), 0.3f);
        });
    }

    public void ShowButtonUnlock()
    {
        var t = buttonUnlock.transform;
        if (t.localScale.X != 1) Tweens.Scale(t, 1f, 0.3f);
        else Tweens.Scale(t, 1.5f, 0.3f).SetLoops(6, LoopType.Yoyo);
    }

    /// <summary>
    /// Called by the game manager's GameOver. The shake and the fade to the fail colour take 0.3
    /// seconds, the replay is called 0.3 later and recentring takes 0.3 more, so the level is
    /// rebuilt about 0.9 seconds after the failure.
    /// </summary>
    public void AnimationCameraGameOver()
    {
        const float d = 0.3f;
        // Shooting stays off until CreateGame turns it on again for the rebuilt level.
        if (gameManager is { } gm) gm.canShoot = false;
        ShowButtonUnlock();
        var cam = Camera.Main(Host)!;
        var back = constant!.BackgroundColor;
        cam.backgroundColor = back;
        Tweens.ShakePosition(cam.transform, d, 1, 10, 90, false);
        Tweens.To(back, constant.FailColor, d, c => cam.backgroundColor = c, cam).OnComplete(() =>
        {
            Tweens.DelayedCall(d, () => ReplayCurrentLevel(lastLevel), realTime: true, target: this);
            Tweens.To(() => cam.backgroundColor, c => cam.backgroundColor = c, back, d, cam).SetDelay(d)
                .OnComplete(() => Tweens.To(() => cam.backgroundColor, c => cam.backgroundColor = c, back, d, cam).SetDelay(d / 2));
        });
    }

    /// <summary>
    /// Called once the last dot has landed. The border, which carries the dots, doubles in 0.4
    /// seconds; then its shrinking and the move to the next level start together.
    /// </summary>
    public void AnimationCameraSuccess()
    {
        const float d = 0.1f;
        Tweens.Scale(buttonUnlock.transform, 0f, 0.3f);
        if (gameManager is { } gm) gm.canShoot = false;
        var cam = Camera.Main(Host)!;
        var back = constant!.BackgroundColor;
        cam.backgroundColor = back;
        Tweens.To(back, constant.SuccessColor, d, c => cam.backgroundColor = c, cam);
        var border = gameManager!.CircleBorder;
        Tweens.Scale(border, 2f, 4 * d).OnComplete(() =>
        {
            Tweens.Scale(border, 1f, 4 * d).OnComplete(() =>
                Tweens.To(() => cam.backgroundColor, c => cam.backgroundColor = c, back, d, cam));
            // With an ad object in the scene, the next level waits until BrenvikVideoAdFinished is
            // called; this object is passed along with the message.
            if (Host.Find("BrenvikVideoAds") is { } ads) ads.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: false);
            else PlayNextLevel();
        });
    }

    /// <summary>
    /// The result is not consulted: either value leads on to the next level.
    /// </summary>
    public void BrenvikVideoAdFinished(bool result) => PlayNextLevel();
}
