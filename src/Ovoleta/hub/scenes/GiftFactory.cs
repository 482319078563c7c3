using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// The gift that the inner egg reveals: a toy not collected yet when there is one (else any toy),
/// standing on the gift's origin, with glitter and the point "CP" that the camera zooms to. The toy
/// comes with its voice, a press sound, a throw sound, three animations that presses step through and
/// an idle sway that pauses until it comes alive.
/// </summary>
internal static class GiftFactory
{
    /// <summary>World units per toy unit: the toy stands about 16 high.</summary>
    public const float ToyScale = 1.6f;
    public static readonly string[] Animations = { "Jump", "Spin", "Wiggle" };

    public static ObjectTemplate Gift(EngineHost host) => new("Gift", go =>
    {
        int id = ChooseToy(host);
        var toy = host.CreateObject("Toy (" + id + ")", go.transform);
        Toy(toy, ToyCatalog.Get(id)!);
        var cp = host.CreateObject("CP", go.transform);
        cp.transform.localPosition = new Vector3(0, 5 * ToyScale, 0);
        var glitter = host.CreateObject("Gift Glitter", go.transform);
        glitter.transform.localPosition = new Vector3(0, 5 * ToyScale, 0);
        HubEffects.Add(glitter, p =>
        {
            p.burstCount = 30; p.emitting = true; p.rate = 5; p.lifetime = 1.5f; p.minSpeed = 4; p.maxSpeed = 18;
            p.radius = 6; p.startSize = 4; p.endSize = 0.5f; p.gravity = Vector3.Zero; p.maxParticles = 40;
        });
    });

    /// <summary>A toy not yet collected, at random; once all are collected, any toy.</summary>
    public static int ChooseToy(EngineHost host)
    {
        var missing = Enumerable.Range(1, ToyCatalog.Count).Where(id => !Items.IsCollected(host.Settings, id)).ToList();
        return missing.Count > 0 ? missing[host.Random.Range(0, missing.Count)] : host.Random.Range(1, ToyCatalog.Count + 1);
    }

    /// <summary>Makes <paramref name="toy"/> the collectable toy of <paramref name="recipe"/>.</summary>
    public static Items Toy(GameObject toy, ToyRecipe recipe)
    {
        var body = toy.Host.CreateObject("Body", toy.transform);
        ToyModels.Build(body, recipe, ToyScale);
        toy.AddComponent<AudioSource>();
        var player = toy.AddComponent<Animation>();
        player.AddClip(new AnimationClip("Jump", 0.7f).PositionKey(0, Vector3.Zero).PositionKey(0.3f, new Vector3(0, 7, 0)).PositionKey(0.7f, Vector3.Zero));
        player.AddClip(new AnimationClip("Spin", 0.9f).RotationKey(0, Vector3.Zero).RotationKey(0.9f, new Vector3(0, 360, 0)));
        player.AddClip(new AnimationClip("Wiggle", 0.8f).RotationKey(0, Vector3.Zero).RotationKey(0.2f, new Vector3(0, 0, 14))
            .RotationKey(0.4f, new Vector3(0, 0, -14)).RotationKey(0.6f, new Vector3(0, 0, 10)).RotationKey(0.8f, Vector3.Zero));
        var sway = toy.AddComponent<Animator>();
        sway.AddState(new AnimatorState("Idle", loop: true).Bind("Body", new AnimationClip("Sway", 2.4f, loop: true)
            .RotationKey(0, new Vector3(0, -8, 0)).RotationKey(1.2f, new Vector3(0, 8, 0)).RotationKey(2.4f, new Vector3(0, -8, 0))));
        sway.AddState(new AnimatorState("Squash").Bind("Body", new AnimationClip("Squash", 0.35f)
            .ScaleKey(0, Vector3.One).ScaleKey(0.12f, new Vector3(1.15f, 0.85f, 1.15f)).ScaleKey(0.35f, Vector3.One)));
        sway.AddTransition("", "Squash", trigger: "Next");
        sway.AddTransition("Squash", "Idle", onEnd: true);
        var items = toy.AddComponent<Items>();
        items.ItemID = recipe.Id;
        items.Clips.Add(HubSounds.Get(HubSounds.Voices[recipe.Voice % HubSounds.Voices.Length]));
        items.AniName.AddRange(Animations);
        items.ClickSound = HubSounds.Get("click");
        items.ThrowSound = HubSounds.Get("whoosh");
        return items;
    }
}
