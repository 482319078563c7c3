using BrenvikGamePackage_Pindora;
using Engine;

namespace Ovoleta.Tests.Essentials;

/// <summary>The Pindora quit controller as the game's scenes carry it: separate scenes, named for Pindora.</summary>
public static class PindoraQuit
{
    public static QuitButtonController Add(SceneBuilder scene)
    {
        var quit = scene.Create<QuitButtonController>("QuitController");
        quit.isScenesGame = true;
        quit.sceneName = "Pindora_InApp_Entry_Page";
        quit.sceneNameLevelManager = "Pindora_InApp_Level_Manager";
        return quit;
    }
}
