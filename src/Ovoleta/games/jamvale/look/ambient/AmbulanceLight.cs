using System.Collections;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// An ambulance's red and blue lights taking turns every 0.57 s. The mesh pass lights with directional
/// and ambient light only, so each light also switches a glowing lamp beside it.
/// </summary>
public sealed class AmbulanceLight : Component
{
    public Light? redLight, blueLight;
    /// <summary>The lamps seen on screen, shown exactly while their light is on.</summary>
    public GameObject? redLamp, blueLamp;

    protected override void Start()
    {
        Set(redLight, redLamp, false);
        Set(blueLight, blueLamp, false);
        StartCoroutine(Blink());
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            bool red = !(redLight?.enabled ?? false);
            Set(redLight, redLamp, red);
            Set(blueLight, blueLamp, !red);
            yield return new WaitForSeconds(0.57f);
            bool blue = !(blueLight?.enabled ?? false);
            Set(blueLight, blueLamp, blue);
            Set(redLight, redLamp, !blue);
            yield return new WaitForSeconds(0.57f);
        }
    }

    private static void Set(Light? light, GameObject? lamp, bool on)
    {
        if (light != null) light.enabled = on;
        if (lamp != null && lamp.activeSelf != on) lamp.SetActive(on);
    }
}
