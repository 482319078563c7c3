/*
 * Checks which objects each of the host's lookups returns, and in what order, against one small
 * scene built to tell them apart. Every case builds the scene afresh, runs one lookup chosen by
 * name, and turns the result into a comma-separated list of paths. The count by type is then held
 * against the same scene.
 */
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class LookupTests
{
    /// <summary>
    /// Lookups by type search for this class, which only the objects under test carry; Group has
    /// none and so never shows up there.
    /// </summary>
    private sealed class Marker : Component { }

    /// <summary>
    /// Same names active and inactive, a disabled component, an inactive object with a tag in use and a
    /// persistent object; the inactive namesake is made first so that a lookup has to pass it by.
    /// </summary>
    private static TestHost Build()
    {
        var scene = Scenes.One("Main", s =>
        {
            s.Create<Marker>("Enemy").gameObject.SetActive(false);
            s.Create<Marker>("Player").tag = "Player";
            var group = s.Create("Group");
            s.Create<Marker>("Enemy", group.transform);
            s.Create<Marker>("EnemySpawner").enabled = false;
            var ghost = s.Create<Marker>("Ghost");
            // Shares the tag of Player while inactive, so a tag lookup that took inactive objects
            // would return two.
            ghost.tag = "Player";
            ghost.gameObject.SetActive(false);
        });
        var t = new TestHost([scene]);
        // Made after the scene, so it comes last in the lists by type. Being persistent, it shows
        // that lookups reach beyond the loaded scene.
        var keeper = t.Host.CreateObject("Keeper");
        keeper.AddComponent<Marker>();
        t.Host.Scenes.DontDestroyOnLoad(keeper);
        return t;
    }

    /// <summary>
    /// Drops nulls, so a lookup that found nothing becomes an empty text. The path tells the Enemy
    /// under Group from its namesake at the root.
    /// </summary>
    private static string Describe(IEnumerable<GameObject?> found) => string.Join(",", found.Where(g => g != null).Select(g =>
    {
        var path = g!.name;
        for (var p = g.transform.parent; p != null; p = p.parent) path = p.name + "/" + path;
        // Tests activeInHierarchy, so an object switched off by a parent would be marked as well.
        return g.activeInHierarchy ? path : path + "[off]";
    }));

    [Theory]
    [InlineData("Find", "Enemy", "Group/Enemy")]
    [InlineData("Find", "Ghost", "")]
    [InlineData("Find", "Keeper", "Keeper")]
    [InlineData("FindAll", "Enemy", "Enemy[off],Group/Enemy")]
    [InlineData("FindAllContaining", "Enemy", "Enemy[off],Group/Enemy,EnemySpawner")]
    [InlineData("FindAllContaining", "enemy", "")]
    [InlineData("FindWithTag", "Player", "Player")]
    [InlineData("FindGameObjectsWithTag", "Player", "Player")]
    [InlineData("FindObjectOfType", "", "Player")]
    [InlineData("FindObjectsOfType", "", "Player,Group/Enemy,Keeper")]
    [InlineData("FindObjectsOfType including inactive", "", "Enemy[off],Player,Group/Enemy,EnemySpawner,Ghost[off],Keeper")]
    public void Each_lookup_finds_its_own_kind_of_objects(string lookup, string query, string expected)
    {
        using var t = Build();
        var h = t.Host;

        IEnumerable<GameObject?> found = lookup switch
        {
            "Find" => (IEnumerable<GameObject?>)new[] { h.Find(query) },
            "FindAll" => h.FindAll(query),
            "FindAllContaining" => h.FindAllContaining(query),
            "FindWithTag" => new[] { h.FindWithTag(query) },
            "FindGameObjectsWithTag" => h.FindGameObjectsWithTag(query),
            "FindObjectOfType" => new[] { h.FindObjectOfType<Marker>()?.gameObject },
            "FindObjectsOfType" => h.FindObjectsOfType<Marker>().Select(m => m.gameObject),
            "FindObjectsOfType including inactive" => h.FindObjectsOfType<Marker>(includeInactive: true).Select(m => m.gameObject),
            _ => throw new ArgumentOutOfRangeException(nameof(lookup)),
        };

        Assert.Equal(expected, Describe(found));
    }

    [Fact]
    public void The_count_by_type_matches_the_active_objects_found()
    {
        using var t = Build();
        // Player, Group/Enemy and Keeper; the two inactive objects and the disabled EnemySpawner
        // do not count.
        Assert.Equal(3, t.Host.CountObjectsOfType<Marker>());
    }
}
