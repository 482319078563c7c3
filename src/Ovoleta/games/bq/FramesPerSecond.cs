/*
 * Averages the frame rate over short intervals and shows it as text, along with the button-hold
 * time read from BQ_Controller. Start finds the two text renderers and hides them; Update watches
 * the hold time and starts measuring once it has passed the limit.
 */
using Engine;

namespace Ovoleta.Games.Casual.Bq;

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
            // Two frames of 0.25 seconds at normal time scale add 4 each; the interval of 0.5 is
            // then used up and 8 / 2 shows as "FPS 4.00".
            accum += Time.timeScale / Time.deltaTime;
            frames++;
            if (timeleft <= 0)
            {
                if (_textMesh != null) _textMesh.text = "FPS " + (accum / frames).ToString("f2", System.Globalization.CultureInfo.InvariantCulture);
                (accum, frames, timeleft) = (0, 0, updateInterval);
            }
        }
        // A missing controller counts as not held.
        float held = BQ_Controller.instance?._b1b2DownCounter ?? 0;
        if (_down != null) _down.text = held.ToString("f1", System.Globalization.CultureInfo.InvariantCulture);
        if (!_enabled && held > 5) { _enabled = true; Show(true); }
    }
}
