using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// An on/off box of the options set. Its own state is stored per game under <see cref="buttonName"/>;
/// the boxes named "BUTTON_SOUND" and "BUTTON_MUSIC" also set the app-wide switches, and the music box
/// tells the music controller. Its first child is the check mark.
/// </summary>
public abstract class ButtonCheckBoxCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    public const string SoundBox = "BUTTON_SOUND";
    public const string MusicBox = "BUTTON_MUSIC";

    public string buttonName = "";
    public bool activateTextTool;
    public GameObject? checkMark;
    public bool _flag;
    /// <summary>World scale of the scale reference when the box woke; the label follows it.</summary>
    public Vector3 initScaleSize;

    private Transform ScaleReference => transform.childCount > 1 ? transform.GetChild(1) : transform;

    protected override void Awake() => initScaleSize = ScaleReference.lossyScale;

    protected override void Start()
    {
        checkMark = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
        _flag = PrefsCore<TCopy>.GetBool(Settings, buttonName, true);
        checkMark?.SetActive(_flag);
        if (name != MusicBox) return;
        var shown = Find(MusicControllerCore<TCopy>.ObjectName)?.GetComponent<MusicControllerCore<TCopy>>();
        if (shown != null) shown.stopFromOptions = !_flag;
        var music = MusicControllerCore<TCopy>.instance;
        if (music != null && !music.IsDestroyed) music.stopFromOptions = !_flag;
    }

    /// <summary>"ButtonAction" of the page's dispatcher: the box flips.</summary>
    public void ButtonAction(Vector3 touchPos)
    {
        bool s = PrefsCore<TCopy>.GetBool(Settings, buttonName, true);
        if (name == SoundBox || name == MusicBox)
        {
            checkMark?.SetActive(!s);
            Settings.SetInt(name == SoundBox ? FrameworkKeys.SoundsActive : FrameworkKeys.MusicActive, s ? 0 : 1);
        }
        if (name == MusicBox)
        {
            var music = Find(MusicControllerCore<TCopy>.ObjectName)?.GetComponent<MusicControllerCore<TCopy>>();
            if (music != null) music.stopFromOptions = s;
        }
        _flag = !s;
        PrefsCore<TCopy>.SetBool(Settings, buttonName, !s);
        PrefsCore<TCopy>.Save(Settings);
    }

    protected override void LateUpdate()
    {
        if (!activateTextTool || initScaleSize.Y == 0) return;
        float f = TCopy.Profile.FixedSwitchLabels ? 1 : Math.Clamp(ScaleReference.lossyScale.Y / initScaleSize.Y, 0, 1);
        if (f <= 0.25f) return;
        var text = FrameworkLabel<TCopy>.Renderer();
        if (text == null) return;
        var p = transform.position;
        float across = Screen.width > Screen.height ? -0.98f : -1.05f;
        text.AddLabel(TextAnchor.MiddleRight, (int)(text.fontSize * 0.77f * f), text.color, buttonName + ":",
            new Vector2(p.X + transform.lossyScale.X * across, p.Y));
    }
}
