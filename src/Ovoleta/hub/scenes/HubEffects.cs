using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>The egg scene's sparkles, glitter, confetti and puffs, as particle bursts of the hub's glint and dot pictures.</summary>
internal static class HubEffects
{
    public static readonly Color[] Glitter = { HubPalette.Gold, Color.white, HubPalette.Lemon, HubPalette.Bubblegum };
    public static readonly Color[] Confetti = HubPalette.Brights;

    public static ParticleBurst Add(GameObject go, Action<ParticleBurst> tune)
    {
        var p = go.AddComponent<ParticleBurst>();
        p.texture = HubIcons.Sparkle;
        p.colors = Glitter;
        tune(p);
        return p;
    }

    /// <summary>Glints that follow the finger while it scratches.</summary>
    public static void ScratchGlints(GameObject go) => Add(go, p =>
    {
        p.burstCount = 4; p.emitting = true; p.rate = 40; p.lifetime = 0.5f; p.minSpeed = 6; p.maxSpeed = 16;
        p.startSize = 4; p.endSize = 1; p.gravity = new Vector3(0, -30, 0); p.maxParticles = 40;
    });

    /// <summary>A slow twinkle around the wrapped egg.</summary>
    public static void Twinkle(GameObject go, float radius) => Add(go, p =>
    {
        p.burstCount = 0; p.emitting = true; p.rate = 6; p.lifetime = 1.4f; p.minSpeed = 0.5f; p.maxSpeed = 2;
        p.radius = radius; p.startSize = 5; p.endSize = 0.5f; p.gravity = Vector3.Zero; p.maxParticles = 16;
    });

    /// <summary>A big golden burst.</summary>
    public static void GoldBurst(GameObject go, int count = 40, float speed = 40) => Add(go, p =>
    {
        p.burstCount = count; p.lifetime = 1.3f; p.minSpeed = speed * 0.4f; p.maxSpeed = speed; p.startSize = 6; p.endSize = 1;
        p.gravity = new Vector3(0, -25, 0); p.maxParticles = count;
    });

    /// <summary>Coloured confetti that rains down.</summary>
    public static void ConfettiBurst(GameObject go) => Add(go, p =>
    {
        p.texture = HubIcons.Dot; p.colors = Confetti; p.additive = false;
        p.burstCount = 60; p.lifetime = 2.2f; p.minSpeed = 15; p.maxSpeed = 45; p.startSize = 3.5f; p.endSize = 2.5f;
        p.gravity = new Vector3(0, -40, 0); p.drift = new Vector3(0, 20, 0); p.maxParticles = 60;
    });

    public static ObjectTemplate Template(string name, Action<GameObject> effect) => new(name, go => effect(go));
}
