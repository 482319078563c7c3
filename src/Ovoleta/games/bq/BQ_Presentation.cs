/*
 * Drives what the player sees and hears around the game: camera shake, edge alignment, blinking,
 * texture scrolling, a frame-rate readout and sound. The components do not call one another; each
 * runs from its own lifecycle methods or from timed calls. BQ_Camera and SoundController publish
 * themselves in a static instance during Awake, so callers have to come after that, and they clear
 * it on quit. SoundController also builds its channels in Awake. In a cross-fade PlayMusic sets
 * the target, and two timed methods then move the volumes.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Bq;

/// <summary>The camera's shake: a jitter of <c>_shakeAmount</c> for as many 0.01 s ticks as 0.02 fits into the amount.</summary>
public sealed class BQ_Camera : Component
{
    /// <summary>
    /// What is left of the running shake. It is both the countdown and the switch: ShakeInvoke
    /// jitters while it is above zero and stops itself otherwise.
    /// </summary>
    public float _shake;
    public float _shakeAmount = 0.1f;
    public static BQ_Camera? instance;

    protected override void Awake()
    {
        // A second camera object removes itself and returns before it can replace the registered
        // instance.
        if (BQ_GameController.Other(instance, this)) { Destroy(gameObject); return; }
        instance = this;
    }

    protected override void OnApplicationQuit() => instance = null;

    public void Shake(float amount)
    {
        _shake = amount;
        InvokeRepeating(nameof(ShakeInvoke), 0.01f, 0.01f);
    }

    public void ShakeInvoke()
    {
        if (_shake > 0)
        {
            // The offset is at most _shakeAmount long, so the amount given to Shake sets how long
            // the shake lasts, not how far it reaches. The random Z is dropped in favour of the
            // resting depth of -10.
            var p = Random.onUnitSphere * Random.value * _shakeAmount;
            transform.localPosition = new Vector3(p.X, p.Y, -10);
            // With 0.03 left, one tick leaves 0.01, the next leaves -0.01, and the third takes the
            // other branch, which cancels the timer and recentres the camera.
            _shake -= 0.02f;
        }
        else
        {
            _shake = 0;
            CancelInvoke();
            transform.localPosition = new Vector3(0, 0, -10);
        }
    }
}

/// <summary>On a narrow portrait screen (ratio below 0.8) keeps its object on the screen's left or right edge.</summary>
public sealed class BQ_Align : Component
{
    public bool _alignLeft, _alignRight;

    protected override void Start() => Align();

    /// <summary>Whether a screen of that size is narrow enough for the side objects to move to its edges.</summary>
    public static bool Narrow(float width, float height) => width < height && width / height < 0.8f;

    public void Align()
    {
        // A screen that is not narrow ends the polling here, because the next call is scheduled
        // only at the bottom. 1080 by 1920 gives 0.5625 and goes on; 800 by 1000 gives 0.8 and
        // stops.
        if (!Narrow(Screen.width, Screen.height)) return;
        if (Camera.Main(Host) is { } cam && (_alignLeft || _alignRight))
        {
            // Only X is taken from the converted point, so the object keeps its own height and
            // depth. If both flags are set, left wins.
            var edge = cam.ScreenToWorldPoint(new Vector3(_alignLeft ? 0 : Screen.width, 0, 10));
            transform.position = new Vector3(edge.X, transform.position.Y, transform.position.Z);
        }
        // Repeats the alignment a second later, so the object follows a change of screen size or
        // camera position.
        Invoke(nameof(Align), 1);
    }
}

/// <summary>Flips its renderer on and off every <c>_blinkSpeed</c> seconds.</summary>
public sealed class BQ_Blink : Component
{
    public float _blinkSpeed = 1;

    protected override void Start() => InvokeRepeating(nameof(Blink), _blinkSpeed, _blinkSpeed);

    public void Blink()
    {
        // Flips relative to the current state, so a tick missed while the object is inactive
        // shifts the rhythm instead of being made up.
        if (gameObject.activeInHierarchy && GetComponent<Renderer>() is { } r) r.enabled = !r.enabled;
    }
}

/// <summary>Scrolls its material's texture with the time since start while <c>scroll</c> is set.</summary>
public sealed class ScrollingTextures : Component
{
    public float horizontalScrollSpeed = 0.25f, verticalScrollSpeed = 0.25f;
    public bool scroll = true;

    protected override void FixedUpdate()
    {
        if (!scroll || GetComponent<MeshRenderer>()?.material is not { } m) return;
        float t = Time.time;
        // The offset comes from absolute time rather than a running sum: at speed 0.25 it is 2.5
        // after ten seconds. Scrolling resumed after a pause therefore jumps to where it would
        // have been.
        m.mainTextureOffset = new Vector2(t * horizontalScrollSpeed, t * verticalScrollSpeed);
    }

    public void DoActivateTrigger() => scroll = !scroll;
}

/// <summary>A hidden frame-rate display: both buttons held for more than five seconds reveal it for good.</summary>
public sealed class FramesPerSecond : Component
{
    public bool _enabled;
    public TextRenderer? _textMesh;
    public float updateInterval = 0.5f;
    public TextRenderer? _down;
    public float accum;
    public int frames;
    public float timeleft;

    protected override void Start()
    {
        _textMesh = GetComponent<TextRenderer>();
        _down = transform.Find("Down")?.gameObject.GetComponent<TextRenderer>();
        timeleft = updateInterval;
        Show(false);
    }

    private void Show(bool on)
    {
        if (_textMesh != null) _textMesh.enabled = on;
        if (_down != null) _down.enabled = on;
    }

    protected override void Update()
    {
        if (_enabled && Time.deltaTime > 0)
        {
            timeleft -= Time.deltaTime;
            // Sums a rate for each frame, to be averaged when the interval ends; the check above
            // keeps the division away from a zero delta.
            accum += Time.timeScale / Time.deltaTime;
            frames++;
            if (timeleft <= 0)
            {
                if (_textMesh != null) _textMesh.text = "FPS " + (accum / frames).ToString("f2", System.Globalization.CultureInfo.InvariantCulture);
                (accum, frames, timeleft) = (0, 0, updateInterval);
            }
        }
        float held = BQ_Controller.instance?._b1b2DownCounter ?? 0;
        if (_down != null) _down.text = held.ToString("f1", System.Globalization.CultureInfo.InvariantCulture);
        // Nothing in this class clears _enabled again, so releasing the buttons does not hide the
        // display.
        if (!_enabled && held > 5) { _enabled = true; Show(true); }
    }
}

/// <summary>The game's own sounds: a ring of channels for effects and two music channels that cross-fade.</summary>
public sealed class SoundController : Component
{
    public List<AudioClip> _audioClips = new();
    public int _audioChannels = 10;
    public float _masterVol = 0.5f, _soundVol = 1, _musicVol = 1;
    public bool _linearRollOff;
    public AudioSource[] channels = [];
    /// <summary>
    /// Index of the effect channel used last. Play advances it before use, so the first sound goes
    /// to channel 1 when there are ten.
    /// </summary>
    public int channel;
    public AudioSource[] _musicChannels = [];
    public int _musicChannel;
    public float _currentMusicVol;
    public float _fadeTo;
    public static SoundController? instance;

    protected override void Awake()
    {
        if (BQ_GameController.Other(instance, this)) Destroy(gameObject);
        else instance = this;
        channels = new AudioSource[_audioChannels];
        for (int i = 0; i < _audioChannels; i++)
            channels[i] = Host.CreateObject("AudioChannel " + i, transform).AddComponent<AudioSource>();
        _musicChannels = new AudioSource[2];
        for (int i = 0; i < 2; i++)
        {
            var source = Host.CreateObject("MusicChannel " + i, transform).AddComponent<AudioSource>();
            source.loop = true;
            source.volume = 0;
            _musicChannels[i] = source;
        }
    }

    protected override void OnApplicationQuit() => instance = null;

    public void Play(AudioClip? clip, float volume, float pitch)
    {
        if (channels.Length == 0) return;
        // Once the ring has gone round, the channel used longest ago is taken over, even if it is
        // still sounding.
        channel = (channel + 1) % channels.Length;
        var source = channels[channel];
        source.clip = clip;
        source.volume = _masterVol * volume * _soundVol;
        source.pitch = pitch;
        if (clip != null) source.Play();
    }

    public void Play(int clipIndex, float volume, float pitch)
    {
        if (channels.Length == 0) return;
        if (clipIndex < 0 || clipIndex >= _audioClips.Count) { channel = (channel + 1) % channels.Length; return; }
        Play(_audioClips[clipIndex], volume, pitch);
    }

    public void Play(AudioClip? clip, float volume, float pitch, Vector3 position)
    {
        Play(clip, volume, pitch);
        // The call above has already advanced the ring, so this index names the channel that just
        // received the clip.
        if (channels.Length > 0) channels[channel].transform.position = position;
    }

    public void PlayMusic(AudioClip? clip, float volume, float pitch, bool fade)
    {
        if (!fade) _musicChannels[_musicChannel].volume = 0;
        _currentMusicVol = volume;
        // Flips between 0 and 1. From here on _musicChannel is the incoming channel and 1 -
        // _musicChannel the outgoing one, which is what both fade methods rely on.
        _musicChannel = 1 - _musicChannel;
        var source = _musicChannels[_musicChannel];
        source.clip = clip;
        if (fade)
        {
            _fadeTo = _masterVol * volume * _musicVol;
            InvokeRepeating(nameof(FadeUpMusic), 0.01f, 0.01f);
            InvokeRepeating(nameof(FadeDownMusic), 0.01f, 0.01f);
        }
        else source.volume = _masterVol * volume * _musicVol;
        source.pitch = pitch;
        if (clip != null) source.Play();
    }

    public void FadeUpMusic()
    {
        var source = _musicChannels[_musicChannel];
        if (source.volume < _fadeTo) source.volume += 0.0025f;
        else CancelInvoke(nameof(FadeUpMusic));
    }

    public void FadeDownMusic()
    {
        var other = _musicChannels[1 - _musicChannel];
        if (other.volume > 0) other.volume -= 0.0025f;
        else { other.Stop(); CancelInvoke(nameof(FadeDownMusic)); }
    }

    public void StopMusic(bool fade) => PlayMusic(null, 0, 1, fade);

    public void UpdateMusicVolume()
    {
        foreach (var m in _musicChannels) m.volume = _currentMusicVol * _masterVol * _musicVol;
    }

    public void StopAll()
    {
        foreach (var c in channels) c.Stop();
    }
}
