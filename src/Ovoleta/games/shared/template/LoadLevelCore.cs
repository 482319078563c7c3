using System.Collections;
using Engine;

namespace RazaridozeGame;

/// <summary>
/// A menu or game button's scene loader: a video ad, a short wait and the scene. The lane shooter asks
/// for the ad at the press and waits after the answer; the wheel game waits first, then asks, and loads
/// as soon as the answer comes. The lane shooter's loader also takes Back to the hub.
/// </summary>
public abstract class LoadLevelCore<T> : Component where T : ITemplateTwin
{
    public const string AdObjectName = "BrenvikVideoAds";

    public float loadDelay = 1;
    public string urlName = "";
    public string levelName = "";
    /// <summary>Shown at a press (the lane shooter's).</summary>
    public ObjectTemplate? transitionEffect;
    public AudioClip? soundLoad;
    public string soundSourceTag = "GameController";
    public GameObject? soundSource;
    /// <summary>Whether the answer reloads this scene (the lane shooter's).</summary>
    public bool restartLevel;
    /// <summary>The scene the answer loads (the wheel game's).</summary>
    public string sceneName = "";

    protected override void Start()
    {
        if (soundSource == null && soundSourceTag.Length > 0) soundSource = Host.FindWithTag(soundSourceTag);
    }

    public void LoadLevel() => Begin(restart: false);

    public void RestartLevel() => Begin(restart: true);

    private void Begin(bool restart)
    {
        if (T.AdBeforeDelay)
        {
            restartLevel = restart;
            AskForAd();
            PressEffects();
            return;
        }
        Time.timeScale = 1;
        PlayLoadSound();
        sceneName = restart ? Scenes.GetActiveScene().name : levelName;
        Invoke(nameof(LoadLevelNow), loadDelay);
    }

    /// <summary>The wheel game's load after its wait: through the ad where there is one.</summary>
    public void LoadLevelNow()
    {
        if (Find(AdObjectName) == null) Scenes.LoadScene(sceneName);
        else AskForAd();
    }

    private void AskForAd()
    {
        var ads = Find(AdObjectName);
        if (ads == null)
        {
            BrenvikVideoAdFinished(false);
            return;
        }
        if (T.AdBeforeDelay) Log.Info("GO");
        ads.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: false);
    }

    /// <summary>The ad's answer, whatever it says.</summary>
    public void BrenvikVideoAdFinished(bool result)
    {
        if (!T.AdBeforeDelay)
        {
            Scenes.LoadScene(sceneName);
            return;
        }
        StartCoroutine(restartLevel ? ExecuteRestartLevel() : ExecuteLoadLevel());
    }

    private IEnumerator ExecuteLoadLevel()
    {
        Time.timeScale = 1;
        yield return new WaitForSeconds(loadDelay);
        Scenes.LoadScene(levelName);
    }

    private IEnumerator ExecuteRestartLevel()
    {
        Time.timeScale = 1;
        yield return new WaitForSeconds(loadDelay);
        Scenes.LoadScene(Scenes.GetActiveScene().name);
    }

    public void LoadURL()
    {
        if (T.AdBeforeDelay)
        {
            StartCoroutine(ExecuteLoadURLAfterDelay());
            PressEffects();
            return;
        }
        Time.timeScale = 1;
        PlayLoadSound();
        Invoke(nameof(ExecuteLoadURL), loadDelay);
    }

    private IEnumerator ExecuteLoadURLAfterDelay()
    {
        Time.timeScale = 1;
        yield return new WaitForSeconds(loadDelay);
        ExecuteLoadURL();
    }

    public void ExecuteLoadURL()
    {
        if (urlName.Length > 0) App.OpenURL(urlName);
    }

    private void PressEffects()
    {
        if (transitionEffect != null) Instantiate(transitionEffect);
        PlayLoadSound();
    }

    private void PlayLoadSound()
    {
        if (soundLoad != null && soundSource?.GetComponent<AudioSource>() is { } source) source.PlayOneShot(soundLoad);
    }

    protected override void Update()
    {
        if (!T.BackLeaves) return;
        if (Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.Enter))
            FindObjectOfType<Ovoleta.Shell.BrenvikController>()?.exit();
    }
}
