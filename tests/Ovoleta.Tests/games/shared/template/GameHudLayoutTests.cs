using Engine;
using Engine.Headless;
using Ovoleta.Shell;
using SpinnardGame;
using ThornholdGame;

namespace Ovoleta.Tests.Games.Arcade.Template;

/// <summary>The two arcade games' top row in play as it shows in a landscape, a portrait and a wide window.</summary>
public class GameHudLayoutTests
{
    /// <summary>Each game's readouts along the top, left to right, and the pause button.</summary>
    private static readonly Dictionary<string, string[]> Rows = new()
    {
        [ThornholdGameScene.SceneName] = new[] { "Score", "Progress", "Pause Button" },
        [SpinnardGameScene.SceneName] = new[] { "Score", "Lives", "Dart Icon", "Pause Button" },
    };

    public static TheoryData<string, int, int> Games()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var game in Rows.Keys)
            foreach (var (w, h) in new[] { (960, 640), (640, 960), (1920, 1080) })
                data.Add(game, w, h);
        return data;
    }

    private static SceneDefinition[] Scenes(string game) => game == ThornholdGameScene.SceneName
        ? new SceneDefinition[] { new ThornholdGameScene(), new DelegateScene(ThornholdMenuScene.SceneName, _ => { }), new DelegateScene("Ovoleta First Page", _ => { }) }
        : new SceneDefinition[] { new SpinnardGameScene(), new DelegateScene(SpinnardMenuScene.SceneName, _ => { }), new DelegateScene("Ovoleta First Page", _ => { }) };

    [Theory]
    [MemberData(nameof(Games))]
    public void The_top_row_lies_on_screen_with_no_pill_over_another_or_the_pause_button_its_numbers_readable_and_kept_clear_by_the_frame(string game, int width, int height)
    {
        using var t = new TestHost(start: false, width: width, height: height);
        OvoletaGame.Configure(t.Host);
        t.Host.Settings.SetFloat("ShowTips", 0);
        t.Host.Start(Scenes(game));
        t.Steps(10);

        var layer = t.Host.Find("Game Layer")!;
        var canvas = layer.GetComponentInParent<Canvas>()!;
        var pieces = Rows[game].Select(name => (name, area: canvas.ScreenBounds(layer.transform.Find(name)!.gameObject))).ToList();
        foreach (var (name, area) in pieces)
            Assert.True(area.xMin >= 0 && area.yMin >= 0 && area.xMax <= width && area.yMax <= height, $"{name} at {area} leaves the {width}x{height} screen");
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++)
                Assert.False(pieces[i].area.Overlaps(pieces[j].area), $"{pieces[i].name} at {pieces[i].area} and {pieces[j].name} at {pieces[j].area} overlap in {width}x{height}");

        // The numbers in the pills: each drawn inside its pill, tall enough for a child to read.
        var texts = t.Draw.Screen.Select(s => s.command).Where(c => c.Kind == DrawKind.Text && !string.IsNullOrEmpty(c.Text)).ToList();
        foreach (var (name, area) in pieces.Where(p => layer.transform.Find(p.name)!.gameObject.GetComponentInChildren<UiText>() != null))
        {
            var inside = texts.Where(c => area.Contains(c.Rect.center)).ToList();
            Assert.NotEmpty(inside);
            Assert.All(inside, c => Assert.True(c.FontSize >= 12, $"\"{c.Text}\" in {name} is {c.FontSize} px tall in {width}x{height}"));
        }

        // The frame's overlays keep clear of what the frame finds on screen: the readouts must be among it.
        var targets = ScreenTargets.Of(t.Host).Select(x => x.Name).ToHashSet();
        Assert.All(Rows[game], name => Assert.Contains(name, targets));
    }
}
