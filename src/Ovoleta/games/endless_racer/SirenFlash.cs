using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>On a police car's siren lights: the red and the blue light take turns, and the siren wails while they are on.</summary>
public sealed class SirenFlash : Component
{
    public GameObject? red, blue;
    /// <summary>Seconds each light stays on.</summary>
    public float period = 0.14f;
    public AudioSource? siren;

    private float _clock;

    protected override void OnEnable()
    {
        _clock = 0;
        Show(true);
        if (siren != null && !siren.isPlaying) siren.Play();
    }

    protected override void OnDisable() => siren?.Stop();

    protected override void Update()
    {
        _clock += Time.deltaTime;
        Show((int)(_clock / period) % 2 == 0);
    }

    private void Show(bool redTurn)
    {
        if (red != null && red.activeSelf != redTurn) red.SetActive(redTurn);
        if (blue != null && blue.activeSelf == redTurn) blue.SetActive(!redTurn);
    }
}
