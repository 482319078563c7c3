using System.Collections;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>
/// A figure that now and then calls out and plays its picture strip: from the tenth second every 3 s a roll
/// of 0..99 at most 20 plays a random sound of "Time" and shows its pictures ten times round.
/// </summary>
public abstract class ChangeTextureAndPlaySoundCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    public Texture?[] textureMovement = Array.Empty<Texture?>();
    public int randomTimeValue;
    public bool changeTxtSound = true;
    public int matchRandomValue = 20;

    public const float FirstCall = 10f, CallInterval = 3f, FrameTime = 0.1f;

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
        if (!changeTxtSound) return;
        changeTxtSound = false;
        StartCoroutine(startTxtSound());
    }

    /// <summary>Marks a roll as due.</summary>
    public void activateToChange()
    {
        if (!changeTxtSound) changeTxtSound = true;
    }

    public IEnumerator startTxtSound()
    {
        randomTimeValue = Random.Range(0, 100);
        if (randomTimeValue > matchRandomValue) yield break;
        Find("Time")?.GetComponent<WinLostCore<TCopy>>()?.PlayRandomSound();
        int n = textureMovement.Length;
        var material = GetComponent<MeshRenderer>()?.OwnMaterials() is { Length: > 0 } own ? own[0] : null;
        for (int i = 0; n > 0 && i <= 10 * n; i++)
        {
            if (material != null && textureMovement[i % n] is { } picture) material.mainTexture = picture;
            if (i + 1 == matchRandomValue) changeTxtSound = true;
            yield return new WaitForSeconds(FrameTime);
        }
    }
}
