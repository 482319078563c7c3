using System.Numerics;
using BrenvikFrollaInAppGameEssentials;
using BrenvikGameEssentials_InApp_Vexlume;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace Ovoleta.Tests.Essentials;

/// <summary>
/// The score's plate on the level-end popups that are built from the shared template: after a win it holds
/// the score, after a loss (which shows no score) no plate is left standing empty, neither as a picture of
/// its own nor painted into the panel.
/// </summary>
public class PopupScorePlateTests
{
    public static TheoryData<string, bool, int, int> Cases()
    {
        var data = new TheoryData<string, bool, int, int>();
        foreach (var copy in new[] { "Frolla", "Vexlume" })
            foreach (var won in new[] { true, false })
                foreach (var (w, h) in new[] { (960, 640), (640, 960), (1920, 1080) })
                    data.Add(copy, won, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_score_plate_shows_the_score_or_is_not_there(string copy, bool won, int width, int height)
    {
        if (copy == "Frolla") Check<FrollaCopy>(TapPopup<FrollaCopy>.Template, won, width, height);
        else Check<VexlumeCopy>(VexlumePopup.Template, won, width, height);
    }

    private static void Check<TCopy>(ObjectTemplate template, bool won, int width, int height) where TCopy : IEssentialsCopy
    {
        using var stage = new PopupStage<TCopy>(template, PopupStage<TCopy>.Playing(1, 3, 3), width: width, height: height);
        var popup = stage.Show(success: won, score: 420, stars: 2, countUp: 1);
        stage.Seconds(1.5f);

        var labels = TextToolCore<TCopy>.instance!.labels;
        var scoreLine = popup.scoreText!;
        var plate = scoreLine.gameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).SingleOrDefault();
        if (won)
        {
            Assert.Contains("Score:", labels);
            Assert.Contains("420", labels);
            Assert.True(plate is { gameObject.activeInHierarchy: true }, "the score stands on no plate");
        }
        else
        {
            Assert.DoesNotContain("Score:", labels);
            Assert.False(plate is { gameObject.activeInHierarchy: true }, "an empty score plate shows after a loss");
        }

        // Nothing painted into the panel where the score line runs: the panel's pixel there is its plain fill.
        var background = popup.backgroundRenderer!;
        var texture = (Texture)background.sharedMaterial!.mainTexture!;
        Color At(Vector3 world)
        {
            var local = world - background.transform.position;
            var scale = background.transform.lossyScale;
            int x = (int)((local.X / scale.X + 0.5f) * texture.width), y = (int)((0.5f - local.Y / scale.Y) * texture.height);
            return texture.GetPixel(Math.Clamp(x, 0, texture.width - 1), Math.Clamp(y, 0, texture.height - 1));
        }
        var line = new Vector3(background.transform.position.X, scoreLine.position.Y, 0);
        Assert.Equal(At(background.transform.position), At(line));
    }
}
