using System.Collections;
using Engine;

namespace Ovoleta.Hub;

/// <summary>Bubbles: shown at the start and again at each press above the lowest quarter of the screen, each burst hidden 5 s later.</summary>
public sealed class FishBobule : Component
{
    public GameObject? partical;
    public bool isMouseDown;

    protected override void Start() => Burst();

    protected override void Update()
    {
        if (!HubPointer.Held(Input))
        {
            isMouseDown = false;
            return;
        }
        if (isMouseDown || HubPointer.Position(Input).Y <= Screen.height / 4) return;
        isMouseDown = true;
        Burst();
    }

    private void Burst()
    {
        if (partical == null) return;
        // Showing it again restarts the effect; an earlier burst's end hides it too.
        partical.SetActive(false);
        partical.SetActive(true);
        StartCoroutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(5f);
        partical?.SetActive(false);
    }
}
