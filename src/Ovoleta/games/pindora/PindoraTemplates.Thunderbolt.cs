/*
 * Fills in the partial method that the box builder calls for either shape, so each box carries two
 * thunderbolt components, both disabled, which share one material, two sounds and the zap effect.
 */
using BrenvikGamePackage_Pindora;
using Engine;

namespace Ovoleta.Games.Pindora;

public static partial class PindoraTemplates
{
    static partial void ArmThunderbolt(GameObject box)
    {
        var bolt = box.AddComponent<thunderboltManager>();
        bolt.thunderboltMaterial = PindoraBlastTemplates.ThunderboltMaterial;
        bolt.thunderboltSound = PindoraBlastSounds.Zap;
        bolt.explosionSound = PindoraBlastSounds.Eaten;
        bolt.thunderboltEffect = PindoraBlastTemplates.Zap;
        bolt.fireball = PindoraBlastTemplates.Fireball;
        // Without this, the component would be enabled on each box as it drops.
        bolt.enabled = false;
        // The monster twin's thunderbolt, for monsters that scene data may place.
        var twin = box.AddComponent<monsterTransformManager>();
        // Same assets as the first component, but no fireball is assigned here.
        twin.thunderboltMaterial = PindoraBlastTemplates.ThunderboltMaterial;
        twin.thunderboltSound = PindoraBlastSounds.Zap;
        twin.explosionSound = PindoraBlastSounds.Eaten;
        twin.thunderboltEffect = PindoraBlastTemplates.Zap;
        twin.enabled = false;
    }
}
