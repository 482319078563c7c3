using System.Globalization;
using System.Numerics;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Hub;

/// <summary>
/// The hub page's tap handler: a tap on an egg stores which egg it was under "Ovoleta.EggIndex" (the
/// number in the egg's name, counted from 0) and opens the egg scene through the way-back loader.
/// </summary>
public sealed class RayCastEgg : Component
{
    public const string EggIndexKey = "Ovoleta.EggIndex";
    public const string EggSceneName = ScratchOvoletaScene.SceneName;
    public const float RayLength = 1000f;

    public BrenvikLoadLevel? brenvikLoadLevel;

    protected override void Update()
    {
        // The canvas test is asked only once there is a tap to judge: it hit-tests every canvas.
        if (Input.touchCount == 0)
        {
            if (!(Input.GetMouseButtonUp(0) || Input.GetMouseButtonUp(1) || Input.GetMouseButtonUp(2)) || OverUi()) return;
            TouchEgg(Input.mousePosition);
            return;
        }
        Touch? began = null;
        for (int i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.phase == TouchPhase.Began) { began = t; break; }
        }
        // The touch list's first finger is where the pointer is, and that is what the canvas test reads.
        if (began == null || OverUi()) return;
        TouchEgg(new Vector3(began.Value.position, 0));
    }

    private bool OverUi() => UiInput.For(Host).PointerOverUi;

    public void TouchEgg(Vector3 screenPosition)
    {
        var cam = Camera.Main(Host);
        if (cam == null) return;
        if (!Physics3D.For(Host).Raycast(cam.ScreenPointToRay(screenPosition), out var hit, RayLength)) return;
        if (!TryEggNumber(hit.collider.gameObject.name, out int n)) return;
        Settings.SetInt(EggIndexKey, n - 1);
        Settings.Save();
        if (brenvikLoadLevel != null) brenvikLoadLevel.LoadLevel(EggSceneName);
        else Log.Warning("RayCastEgg: no BrenvikLoadLevel to open the egg with");
    }

    /// <summary>The decimal number between the first "(" and the first ")" of an egg's name.</summary>
    public static bool TryEggNumber(string name, out int number)
    {
        number = 0;
        int open = name.IndexOf('('), close = name.IndexOf(')');
        if (open < 0 || close <= open) return false;
        return int.TryParse(name.AsSpan(open + 1, close - open - 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out number);
    }
}
