using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// A next-game or previous-game control: finds the game it is in by scene name in the ordered game list
/// and loads the game after or before it, wrapping around at both ends, without an ad. An entry that
/// asks for it makes the next game skip its own menu through <see cref="isFlag"/> and "SetFlag".
/// </summary>
public sealed class NavigateScene : Component
{
    public const string SetFlagKey = "SetFlag";

    /// <summary>Stands for the active scene's name when set, so that a game's other scenes share its entry.</summary>
    public string MainSceneName = "";

    /// <summary>Raised for a game that is to skip its own menu and start at once; the game clears it when it reads it.</summary>
    public static bool isFlag;

    private string KeyName => MainSceneName.Length > 0 ? MainSceneName : Scenes.GetActiveScene().name;

    private List<clsGameOrder>? List => GameOrder.Of(Host)?.GameListOrder;

    /// <summary>The index of the first entry of this game, or -1 when the list does not know it (or there is no list).</summary>
    public int CurrentIndex
    {
        get
        {
            var list = List;
            if (list == null) return -1;
            var key = KeyName;
            return list.FindIndex(e => string.Equals(e.SceneName, key, StringComparison.Ordinal));
        }
    }

    protected override void OnEnable()
    {
        // Without a list the controls stay as the scene shows them.
        if (List != null && CurrentIndex < 0) gameObject.SetActive(false);
    }

    public void MoveNext()
    {
        int i = CurrentIndex;
        if (i < 0) return;
        LoadScene(i + 1 == List!.Count ? 0 : i + 1);
    }

    public void Moveprevious()
    {
        int i = CurrentIndex;
        if (i < 0) return;
        LoadScene(i == 0 ? List!.Count - 1 : i - 1);
    }

    public void LoadScene(int index)
    {
        var list = List;
        if (list == null || index < 0 || index >= list.Count)
        {
            Log.Warning($"NavigateScene: no game number {index} in the game list");
            return;
        }
        var entry = list[index];
        if (Scenes.IndexOf(entry.SceneName) < 0)
        {
            // A game not built into the app: as from its egg, the child goes to the hub's eggs rather
            // than face an empty screen; where even the hub is missing, the child stays here.
            bool hub = Scenes.IndexOf(OvoletaFirstPageScene.SceneName) >= 0;
            Log.Info($"NavigateScene: the game \"{entry.SceneName}\" is not in this build; " + (hub ? "back to the hub page" : "staying here"));
            if (!hub) return;
            isFlag = false;
            Time.timeScale = 1;
            Scenes.LoadScene(OvoletaFirstPageScene.SceneName);
            return;
        }
        if (entry.isSetFalg)
        {
            Settings.SetInt(SetFlagKey, 1);
            isFlag = true;
        }
        else isFlag = false;
        Time.timeScale = 1;
        Scenes.LoadScene(entry.SceneName);
    }
}
