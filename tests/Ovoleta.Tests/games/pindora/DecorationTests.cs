using BrenvikGamePackage_Pindora;
using Engine;

namespace Ovoleta.Tests.Games.Pindora;

/// <summary>The watching monster and the firefly jar beside the glass.</summary>
public class DecorationTests
{
    [Theory]
    [InlineData(960, 640)]
    [InlineData(640, 960)]
    [InlineData(1280, 800)]
    public void The_monster_and_the_jar_stand_where_the_window_shows_them_wide_or_tall(int width, int height)
    {
        using var game = new PindoraGame(2, 1, width: width, height: height);
        game.Step(5);
        var monster = game.Host.Find("MonsterDecoration")!;
        Assert.True(monster.GetComponent<animObject>()!.isVisible);
        // Seen, it plays its tune on a loop; its wiggle the ten-second counter sets going in any window.
        Assert.True(monster.GetComponent<AudioSource>()!.isPlaying);
        var cam = Camera.Main(game.Host)!;
        foreach (var name in new[] { "MonsterDecoration", "FireflyJar" })
        {
            var at = cam.WorldToScreenPoint(game.Host.Find(name)!.transform.position);
            Assert.InRange(at.X, 0.05f * width, 0.95f * width);
            Assert.InRange(at.Y, 0.05f * height, 0.9f * height);
        }
        game.AssertNoErrors();
    }

    [Fact]
    public void The_little_monster_hops_from_the_start_and_the_jars_glow_flickers_with_its_light()
    {
        using var game = new PindoraGame(2, 1);
        var little = game.Host.Find(animObject.LittleMonster)!;
        var jar = game.Host.Find("FireflyJar")!;
        var glow = game.Host.Find("FireflyGlow")!;
        // The counter's first tenth of a second sets the little one hopping, and it hops on.
        game.Step(3);
        Assert.True(little.GetComponent<Engine.Animation>()!.IsPlaying(animObject.LittleMonsterClip));
        game.Step(60 * 4);
        Assert.True(little.GetComponent<Engine.Animation>()!.IsPlaying(animObject.LittleMonsterClip));

        var light = jar.GetComponent<Light>()!;
        var sizes = new HashSet<float>();
        for (int i = 0; i < 180; i++)
        {
            game.Step();
            sizes.Add(MathF.Round(glow.transform.localScale.X / light.range, 4));
            Assert.InRange(light.range, 4, 5);
        }
        // One glow size per unit of range, whatever the range is at the moment.
        Assert.Single(sizes);
        Assert.True(jar.GetComponent<ParticleBurst>()!.particleCount > 0);
        game.AssertNoErrors();
    }
}
