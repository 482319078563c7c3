using Engine;

namespace Ovoleta.Promo;

/// <summary>Back presses the button on this object, as a tap would: a list's close button closes it on Back.</summary>
public sealed class appListExit : Component
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) GetComponent<Button>()?.Click();
    }
}
