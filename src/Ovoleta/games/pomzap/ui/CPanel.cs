/*
 * Keeps a shared count of running panel clips, which session buttons such as Quit check before
 * they act. SetActive chooses the clip, Update moves it on through Step, and Step clears
 * currentClip at the end. A panel is counted exactly while its currentClip is not empty, so code
 * that sets or clears the name must adjust uiAnimation too.
 */
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// A panel of the interface with an optional show and hide clip, played frame by frame on unscaled time
/// so that panels move while the game is paused. <see cref="uiAnimation"/> counts the clips running.
/// </summary>
public sealed class CPanel : Component
{
    public static int uiAnimation;

    public string show = "", hide = "";
    public string currentClip = "";

    private float _time;
    private Engine.Animation? _anim;

    private Engine.Animation? Anim => _anim ??= GetComponent<Engine.Animation>();

    public void SetActive(bool a)
    {
        if (gameObject.activeSelf == a) return;
        // The clip being replaced gives up its count here, since its end will not be reached.
        if (currentClip.Length > 0) uiAnimation--;
        currentClip = "";
        if (a)
        {
            gameObject.SetActive(true);
            if (show.Length == 0 || Anim?.GetClip(show) == null) return;
            currentClip = show;
            _time = 0;
            Step();
            // Step may already have finished a very short clip, which then must not be counted.
            if (currentClip.Length > 0) uiAnimation++;
        }
        else
        {
            if (hide.Length == 0 || Anim?.GetClip(hide) == null)
            {
                gameObject.SetActive(false);
                return;
            }
            currentClip = hide;
            _time = 0;
            // The object stays active so that Update can play the clip; Step switches it off at
            // the end.
            uiAnimation++;
        }
    }

    protected override void Update()
    {
        if (currentClip.Length == 0) return;
        Step();
        if (currentClip.Length == 0) uiAnimation--;
    }

    private void Step()
    {
        var clip = Anim?.GetClip(currentClip);
        if (clip == null)
        {
            currentClip = "";
            return;
        }
        // A long frame moves the clip by maximumDeltaTime at most, so a stall does not skip it.
        _time = MathF.Min(_time + MathF.Min(Time.unscaledDeltaTime, Time.maximumDeltaTime), clip.length);
        clip.Sample(transform, _time);
        if (_time < clip.length) return;
        if (currentClip == hide) gameObject.SetActive(false);
        currentClip = "";
    }

    protected override void OnDestroy()
    {
        // Without this, a panel destroyed during its clip would leave the static count above zero
        // and the buttons that check it blocked.
        if (currentClip.Length > 0) uiAnimation--;
        currentClip = "";
    }
}
