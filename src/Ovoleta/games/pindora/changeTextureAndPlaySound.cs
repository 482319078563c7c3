using System.Collections;
using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// A box's little show now and then: every 3 s from the tenth second a draw out of 100 may play a
/// random sound of "Time" and run the box's picture frames ten times round. The booster bar freezes it
/// while it deals a box a new colour.
/// </summary>
public sealed class changeTextureAndPlaySound : Component
{
    /// <summary>The animation frames; entry 0 is the box's resting picture.</summary>
    public List<Texture?> textureMovement = new();
    public int randomTimeValue;
    public bool changeTxtSound = true;
    public int matchRandomValue = 20;
    public bool freezeChanges;

    /// <summary>Seconds from the start to the first call of <see cref="activateToChange"/>, and between calls.</summary>
    public const float FirstCall = 10f, CallInterval = 3f;
    /// <summary>Seconds each frame shows.</summary>
    public const float FrameTime = 0.1f;

    private float _nextCall;

    protected override void Start()
    {
        changeTxtSound = true;
        _nextCall = Time.time + FirstCall;
    }

    protected override void Update()
    {
        while (Time.time >= _nextCall)
        {
            activateToChange();
            _nextCall += CallInterval;
        }
        if (freezeChanges || !changeTxtSound) return;
        changeTxtSound = false;
        StartCoroutine(startTxtSound());
    }

    public void activateToChange() => changeTxtSound = true;

    public IEnumerator startTxtSound()
    {
        randomTimeValue = Random.Range(0, 100);
        if (randomTimeValue > matchRandomValue) yield break;
        Find("Time")?.GetComponent<winlost_script>()?.PlayRandomSound();
        int frames = textureMovement.Count;
        if (frames == 0) yield break;
        var material = Material();
        for (int i = 0; i <= 10 * frames; i++)
        {
            if (material != null && textureMovement[i % frames] is { } picture) material.mainTexture = picture;
            if (i + 1 == matchRandomValue) changeTxtSound = true;
            yield return new WaitForSeconds(FrameTime);
        }
    }

    /// <summary>Shows a picture as the box's own texture; other boxes of its kind keep theirs.</summary>
    public void Show(Texture? picture)
    {
        if (picture != null && Material() is { } material) material.mainTexture = picture;
    }

    private Material? Material() => GetComponent<MeshRenderer>()?.OwnMaterials() is { Length: > 0 } own ? own[0] : null;
}
