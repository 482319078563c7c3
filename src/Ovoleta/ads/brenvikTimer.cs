using System.Collections;
using Engine;

namespace Ovoleta.Ads;

/// <summary>
/// Fills the countdown picture of the no-connection page over <see cref="time"/> seconds of game time.
/// It starts whenever its object is enabled, which is when the page's canvas comes on.
/// </summary>
public sealed class brenvikTimer : Component
{
    /// <summary>Length of the countdown in seconds of game time; the page sets it before every showing.</summary>
    public float time = 15;
    /// <summary>True while the app is paused; the countdown then starts again.</summary>
    public bool pauseCounting;

    protected override void OnEnable() => StartCoroutine(UpdateProgres());

    protected override void OnApplicationPause(bool paused) => pauseCounting = paused;

    public IEnumerator UpdateProgres()
    {
        float stop = Time.time + time;
        float start = Time.time;
        var image = GetComponent<CountdownImage>();
        if (image != null) image.fillAmount = 0;
        while (stop > Time.time)
        {
            if (pauseCounting)
            {
                // The page starts its own count again after a pause; the picture shows the same.
                stop = Time.time + time;
                start = Time.time;
            }
            else if (image != null) image.fillAmount = (Time.time - start) / (stop - start);
            yield return new WaitForSeconds(Time.deltaTime);
        }
    }
}
