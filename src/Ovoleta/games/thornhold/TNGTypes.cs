using Engine;

namespace ThornholdGame.Types;

/// <summary>One row of the level table.</summary>
public sealed class TNGLevel
{
    public string levelName = "LEVEL 1";
    public int enemyCount = 10;
    public float enemySpeed = 1;
    public float spawnDelay = 1;
    public ObjectTemplate? enemyBoss;
    public float bossDelay = 2;
}

/// <summary>An enemy kind and its weight in the draw.</summary>
public sealed class Spawn
{
    public ObjectTemplate? spawnObject;
    public int spawnChance = 1;
}

/// <summary>A message that a contact sends: to the touched object ("TouchTarget") or to a tagged object.</summary>
public sealed class TouchFunction
{
    public string functionName = "ChangeScore";
    public string targetTag = "GameController";
    public float functionParameter;

    /// <summary>Runs the functions in list order for a contact of <paramref name="source"/> with <paramref name="touched"/>.</summary>
    public static void Run(EngineHost host, IEnumerable<TouchFunction> functions, Transform source, GameObject touched)
    {
        foreach (var f in functions)
        {
            if (string.IsNullOrEmpty(f.functionName) || string.IsNullOrEmpty(f.targetTag)) continue;
            if (f.targetTag == "TouchTarget") { touched.SendMessage(f.functionName, source, requireReceiver: false); continue; }
            // A receiver of a whole number gets the parameter's whole-number value.
            object arg = f.functionParameter == MathF.Floor(f.functionParameter) ? (int)f.functionParameter : f.functionParameter;
            host.FindWithTag(f.targetTag)?.SendMessage(f.functionName, arg, requireReceiver: false);
        }
    }
}
