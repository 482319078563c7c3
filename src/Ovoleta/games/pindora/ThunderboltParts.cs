using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The pieces the eater and its monster twin share: the line that joins a caught box to the monster,
/// the short-lived effects they leave, and the camera's voice that plays their sounds.
/// </summary>
internal static class ThunderboltParts
{
    /// <summary>Switches the box's line on, or gives it one: 0.3 wide at the box, 0.6 at the monster, two points.</summary>
    public static void SwitchOnLine(GameObject box, Material? material, Color colour)
    {
        if (box.GetComponent<LineRenderer>() is { } line)
        {
            line.enabled = true;
            return;
        }
        line = box.AddComponent<LineRenderer>();
        if (material != null) line.material = new Material(material);
        line.startColor = line.endColor = colour;
        line.startWidth = 0.3f;
        line.endWidth = 0.6f;
        line.positionCount = 2;
        // Over the boxes it joins, and it starts where the box is until the first flicker draws it.
        line.sortingOrder = 8;
        line.SetPosition(0, box.transform.position);
        line.SetPosition(1, box.transform.position);
    }

    /// <summary>An effect where <paramref name="at"/> stands, turned as it is, that takes itself away after <paramref name="life"/> seconds.</summary>
    public static GameObject? EffectAt(Component at, ObjectTemplate? template, float life = 0.5f)
    {
        if (template == null) return null;
        var effect = at.Host.Instantiate(template);
        effect.transform.position = at.transform.position;
        effect.transform.rotation = at.transform.rotation;
        effect.AddComponent<BoxAutoDestruct>().timeBeforeDestruct = life;
        return effect;
    }

    /// <summary>
    /// The level's "Container" for a caught box that asks every frame: the remembered one while it is still
    /// on show under that name, else looked up again.
    /// </summary>
    public static GameObject? Container(Component of, ref GameObject? container)
    {
        if (container is not { IsDestroyed: false, activeInHierarchy: true, name: "Container" }) container = of.Host.Find("Container");
        return container;
    }

    /// <summary>The audio source of "Main Camera", looked up again when the remembered camera is gone.</summary>
    public static AudioSource? Voice(Component of, ref GameObject? mainCameraObj)
    {
        if (mainCameraObj == null || mainCameraObj.IsDestroyed) mainCameraObj = of.Host.Find("Main Camera");
        return mainCameraObj?.GetComponent<AudioSource>();
    }
}
