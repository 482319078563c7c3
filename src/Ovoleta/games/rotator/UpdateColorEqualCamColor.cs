/*
 * Runs one endless coroutine that copies the main camera's background into the components Start
 * found; Start begins it the first time, OnEnable on later enables, and OnDisable ends it.
 */
using System.Collections;
using Engine;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>Colours the image and the text of its object, once a frame, with the camera's background.</summary>
public sealed class UpdateColorEqualCamColor : RotatorHelper
{
    public UiImage? image;
    public UiText? text;
    public Camera? cam;
    /// <summary>
    /// False until Start has done its lookups, so an enable that comes before Start begins no loop;
    /// otherwise Start would add a second one.
    /// </summary>
    private bool _started;

    protected override void Start()
    {
        cam = Camera.Main(Host);
        image = gameObject.GetComponent<UiImage>();
        text = gameObject.GetComponent<UiText>();
        _started = true;
        StartCoroutine(CoUpdate());
    }

    protected override void OnEnable()
    {
        if (_started) StartCoroutine(CoUpdate());
    }

    protected override void OnDisable() => StopAllCoroutines();

    private IEnumerator CoUpdate()
    {
        while (true)
        {
            if (cam != null) ChangeColor(cam.backgroundColor);
            yield return null;
        }
    }

    public void ChangeColor(Color color)
    {
        if (image != null) image.color = color;
        if (text != null) text.color = color;
    }
}
