using CarRace;
using Engine;
using static Ovoleta.Tests.Shared.ScreenLayout;

namespace Ovoleta.Tests.Games.Racing.Circuit;

/// <summary>
/// The race screen of the kart and the boat circuit in an upright phone, a wide phone and a desktop window:
/// the lap and place plates, the countdown, the pedals and steering buttons, the speedometer's dial and the
/// map's viewport whole on screen and apart, the plates' and the countdown's words on their lines, and the
/// chase view wide enough that the road shows beside the kart.
/// </summary>
public class CircuitHudLayoutTests
{
    public static TheoryData<int, int, bool> Windows()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (var (w, h) in new[] { (640, 960), (960, 640), (1920, 1080) })
            foreach (bool boat in new[] { false, true }) data.Add(w, h, boat);
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_race_screen_s_pieces_stay_whole_apart_and_on_one_line_each(int width, int height, bool boat)
    {
        using var rig = KartRig.Circuit(width: width, height: height, boat: boat);
        rig.Seconds(0.2f);
        var pieces = new Dictionary<string, Rect>();
        foreach (var name in new[] { KartMenus.LapsName, KartMenus.PlaceName, KartMenus.CountDownName, KartMenus.ThrottleName,
                     KartMenus.BrakeRightName, KartMenus.SteerLeftName, KartMenus.SteerRightName })
            pieces[name] = Ui(rig.Named(name));
        var map = rig.Named("Map Camera").GetComponent<Camera>()!.rect;
        pieces["map"] = new Rect(map.x * width, (1 - map.y - map.height) * height, map.width * width, map.height * height);
        // The dial as the speedometer draws it, a tenth of the screen in from the bottom right.
        pieces["speedometer"] = new Rect(0.9f * width - 256, 0.9f * height - 128, 256, 128);
        Apart(rig.Host, pieces);

        foreach (var (name, words) in new[] { (KartMenus.LapsName, "Laps:"), (KartMenus.LapsName, "10/10"), (KartMenus.PlaceName, "Place:"), (KartMenus.PlaceName, "4th") })
            OneLine(rig.Named(name).transform.Find("Text")!.gameObject.GetComponent<UiText>()!, words);
        var plate = rig.Named(KartMenus.LapsName).transform.Find("Text")!.gameObject;
        Assert.True(2 * plate.GetComponent<UiText>()!.fontSize <= plate.GetComponent<UiRect>()!.CanvasRect.height, "two lines do not fit the plate");
        OneLine(rig.Named(KartMenus.CountDownName).GetComponent<UiText>()!, "GO");

        var main = rig.Host.FindWithTag("MainCamera")!.GetComponent<Camera>()!;
        float across = 2 * MathF.Atan(MathF.Tan(main.fieldOfView * MathUtil.Deg2Rad / 2) * main.aspect) * MathUtil.Rad2Deg;
        Assert.True(across >= 65.9f, $"the chase view is only {across} degrees across at {width}x{height}");
    }
}
