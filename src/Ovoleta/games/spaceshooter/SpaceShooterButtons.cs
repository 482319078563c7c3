using System.Collections;
using System.Numerics;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>
/// The one button of the game's menus, levels and results. Its kind is the first that applies: it loads a
/// scene (after a video ad in the results scene), pauses and resumes, switches music or sound off and on,
/// plays the next track, or opens and closes the quit panel. It sits on a canvas button: the press shrinks
/// it, the click carries out its action.
/// </summary>
public sealed class SpaceShooterButton : Component
{
    public enum Kind { None, Scene, Pause, Music, Sound, NextTrack, Quit }

    public AudioClip? _buttonSound, _buttonSoundUp;
    public bool _pauseButton;
    /// <summary>The button's look while the game is paused.</summary>
    public GameObject? _playMesh;
    public GameObject? _pauseMenu;
    public bool _quitButton;
    public GameObject? _quitMenu;
    public bool _musicButton, _soundButton, _nextTrackButton;
    public GameObject? _offIcon;
    public Camera? _guiCamera;
    public float _scaleDown = 0.9f;
    public string _sceneToLoad = "";
    public Vector3 _saveScale;
    /// <summary>The pause button's own look, kept at start.</summary>
    public GameObject? _savePauseMesh;
    /// <summary>The look the pause button shows while the game runs (scene data; kept in <see cref="_savePauseMesh"/>).</summary>
    public GameObject? _mesh;

    public Kind ButtonKind =>
        !string.IsNullOrEmpty(_sceneToLoad) ? Kind.Scene
        : _pauseButton ? Kind.Pause
        : _musicButton ? Kind.Music
        : _soundButton ? Kind.Sound
        : _nextTrackButton ? Kind.NextTrack
        : _quitButton ? Kind.Quit
        : Kind.None;

    private UiRect? _rect;

    protected override void Start()
    {
        _rect = GetComponent<UiRect>();
        _saveScale = _rect != null ? new Vector3(_rect.sizeDelta, 1) : transform.localScale;
        var stats = SaveStats.Ensure(Host);
        var sound = SoundSpaceShooterController.Ensure(Host);
        if (stats._saveMusicVol == 0)
        {
            stats._saveMusicVol = sound._musicVol;
            stats._saveSoundVol = sound._soundVol;
        }
        if ((_musicButton && sound._musicVol > 0) || (_soundButton && sound._soundVol > 0)) _offIcon?.SetActive(false);
        else if (_musicButton || _soundButton) _offIcon?.SetActive(true);
        else if (_pauseButton)
        {
            _pauseMenu?.SetActive(false);
            _savePauseMesh = _mesh;
            _playMesh?.SetActive(false);
        }
        else if (_quitButton) _quitMenu?.SetActive(false);
        if (_guiCamera == null) _guiCamera = Find("_Gui Camera")?.GetComponent<Camera>() ?? Camera.Main(Host);
        if (GetComponent<Button>() is { } b)
        {
            b.onPress.Add(OnButtonDown);
            b.onRelease.Add(GrowBack);
            b.onClick.Add(Click);
        }
    }

    /// <summary>The press: the button's sound and its smaller size.</summary>
    public void OnButtonDown()
    {
        if (_buttonSound != null) SoundSpaceShooterController.Effect(_buttonSound, 2, 1.25f + Random.Range(0f, 0.25f));
        SetScale(_saveScale * _scaleDown);
    }

    private void GrowBack() => SetScale(_saveScale);

    private void SetScale(Vector3 s)
    {
        if (_rect != null) _rect.sizeDelta = new Vector2(s.X, s.Y);
        else transform.localScale = s;
    }

    /// <summary>The click: the action runs as a routine on the button.</summary>
    public void Click() => StartCoroutine(ButtonUp());

    public IEnumerator ButtonUp()
    {
        switch (ButtonKind)
        {
            case Kind.Scene:
                if (Scenes.GetActiveScene().name.Contains("Game Over") && Find(BrenvikController.AdObjectName) is { } ads)
                    ads.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: false);
                else LoadNow();
                break;
            case Kind.Pause:
                if (Time.timeScale > 0)
                {
                    Time.timeScale = 0;
                    _pauseMenu?.SetActive(true);
                    ShowLook(paused: true);
                    if (_buttonSoundUp != null) SoundSpaceShooterController.Effect(_buttonSoundUp, 2, 1);
                }
                else
                {
                    _pauseMenu?.SetActive(false);
                    _quitMenu?.SetActive(false);
                    ShowLook(paused: false);
                    Time.timeScale = 0.99f;
                    yield return new WaitForSecondsRealtime(0.1f);
                    Time.timeScale = 1;
                }
                break;
            case Kind.Music:
            {
                var s = SoundSpaceShooterController.Ensure(Host);
                if (s._musicVol > 0) { s._musicVol = 0; _offIcon?.SetActive(true); }
                else { s._musicVol = SaveStats.Ensure(Host)._saveMusicVol; _offIcon?.SetActive(false); }
                s.UpdateMusicVolume();
                break;
            }
            case Kind.Sound:
            {
                var s = SoundSpaceShooterController.Ensure(Host);
                if (s._soundVol > 0) { s._soundVol = 0; _offIcon?.SetActive(true); }
                else { s._soundVol = SaveStats.Ensure(Host)._saveSoundVol; _offIcon?.SetActive(false); }
                break;
            }
            case Kind.NextTrack:
                GameControllerVXN.instance?.NextTrack();
                break;
            case Kind.Quit:
                _quitMenu?.SetActive(_quitMenu.activeSelf != true);
                break;
        }
    }

    private void ShowLook(bool paused)
    {
        if (_playMesh == null) return;
        _playMesh.SetActive(paused);
        _savePauseMesh?.SetActive(!paused);
    }

    /// <summary>The ad object's answer: the scene loads whatever the ad did.</summary>
    public void BrenvikVideoAdFinished(bool result) => LoadNow();

    private void LoadNow()
    {
        Time.timeScale = 1;
        Scenes.LoadScene(_sceneToLoad);
    }
}

/// <summary>A decoration that springs in from nothing and then swells and shrinks gently around its size.</summary>
public sealed class SpringScale : Component
{
    public float _pulseSpeed = 10, _pulseAmplitude = 0.01f;
    public bool _scaleUpAnim;
    public float _scaleUpSpeed = 0.45f, _scaleUpDelay;
    public bool _scaleUp;
    public Vector3 _scaleSave;
    public bool _pulse;
    public Vector3 _velocity;

    protected override void Start()
    {
        if (!_scaleUpAnim) return;
        _scaleSave = transform.localScale;
        transform.localScale = Vector3.Zero;
        if (_scaleUpDelay > 0) Invoke(nameof(BeginScaleUp), _scaleUpDelay); else _scaleUp = true;
    }

    public void BeginScaleUp() => _scaleUp = true;

    protected override void LateUpdate()
    {
        if (!_scaleUp) return;
        var s = transform.localScale;
        if (!_pulse && _scaleSave.X > s.X + 0.01f)
        {
            transform.localScale = MathUtil.SmoothDamp(s, _scaleSave, ref _velocity, _scaleUpSpeed, float.PositiveInfinity, Time.deltaTime);
            return;
        }
        if (_pulseSpeed > 0 && _pulseAmplitude > 0)
        {
            _pulse = true;
            float v = s.X + _pulseAmplitude * MathF.Sin(Time.time * _pulseSpeed);
            transform.localScale = new Vector3(v, v, v);
        }
    }
}

/// <summary>A constant spin about the object's own axes, in degrees per second.</summary>
public sealed class RotateObject : Component
{
    public float xRot, yRot, zRot;

    protected override void Update()
    {
        transform.Rotate(new Vector3(xRot, yRot, zRot) * Time.deltaTime);
    }
}
