using Engine;

namespace CarRace;

/// <summary>
/// The kart circuit: the circuit race on a meadow, a road between striped barriers raced by karts.
/// </summary>
public sealed class KartCircuitScene : CircuitSceneBase
{
    public const string SceneName = "Kart Circuit";

    /// <summary>How many computer karts race (of <see cref="KartTuning.Rivals"/>).</summary>
    public int Rivals { get; }

    /// <summary>The circuit with that many computer karts (the tests race the player alone too).</summary>
    public KartCircuitScene(int rivals = 0) => Rivals = Math.Clamp(rivals, 0, KartTuning.Rivals.Length);

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene) => BuildCircuit(scene, KartModule.Instance, Rivals, Style);

    /// <summary>The kart circuit's look: a road on a meadow between striped barriers.</summary>
    public static CircuitStyle Style { get; } = new()
    {
        Ground = () => KartArt.GrassTexture, Road = () => KartArt.RoadPicture, Barrier = () => KartArt.BarrierPicture,
        Sky = KartArt.Sky, MapGround = Color.Rgb(70, 150, 80), StageText = KartStages.Text,
        Vehicle = KartModel.Build, EngineClip = () => KartSounds.EngineHum, Music = () => KartSounds.MusicLoop,
        CreateManager = s => s.Create<CircuitManager>("Circuit Manager"),
    };
}
