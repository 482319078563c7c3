using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>Sparkles: silent at the start; <see cref="SetShining"/> gives one its colour and lets it emit.</summary>
public sealed class GemShining : Component
{
    public ParticleBurst[] ShiningParticle = Array.Empty<ParticleBurst>();

    protected override void Start()
    {
        foreach (var p in ShiningParticle) p.emitting = false;
    }

    public void SetShining(int id, Color colour)
    {
        if (id < 0 || id >= ShiningParticle.Length) return;
        var p = ShiningParticle[id];
        p.colors = new[] { colour, Color.white };
        p.emitting = true;
        p.Emit(p.burstCount);
    }
}
