using BrenvikGamePackage_Pindora;
using Engine;

namespace Ovoleta.Games.Pindora;

public sealed partial class PindoraGameScene
{
    partial void AddBlastObjects(SceneBuilder scene, GameObject container, instantiate_script spawner)
    {
        _ = (PindoraBlastArt.Atlas, PindoraBlastArt.DynamiteRest);
        spawner.bombObj = PindoraBlastTemplates.Bomb;
        spawner.dynamiteObj = PindoraBlastTemplates.Dynamite;
        spawner.eaterObject = PindoraBlastTemplates.Eater;
        // The eater of group 1 level 6 is the scene's own; the level set-up shows it on that level only.
        var eater = scene.Create("Eater", container.transform);
        PindoraBlastTemplates.BuildEater(eater);
        eater.transform.localPosition = PindoraTuning.LevelSixEaterPosition;
        // Hidden until then, so that a level whose set-up has not run yet holds no eater.
        eater.SetActive(false);
    }
}
