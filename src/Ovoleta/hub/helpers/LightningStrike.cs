using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// Lightning around a player in a 3D scene: strikes come in quick runs and long pauses, each placed
/// above and ahead of the player, with a flash of the sky and the main light.
/// </summary>
public sealed class LightningStrike : Component
{
    public GameObject? playerObj;
    /// <summary>Carries an animation player with the clip "light_intensity".</summary>
    public GameObject? mainLight;
    /// <summary>The sky's material, whose colour stands for its "_Tint".</summary>
    public Material? skyMaterial;
    public float nextStrikeTimer;
    public float skyboxLightTimer;

    public static readonly Color SkyDim = new(0.5f, 0.5f, 0.5f, 1), SkyLit = new(1, 1, 1, 1);

    protected override void Start() => nextStrikeTimer = Random.Range(2f, 5f);

    protected override void Update()
    {
        if (nextStrikeTimer > 0)
        {
            nextStrikeTimer -= Time.deltaTime;
            if (nextStrikeTimer <= 0) CreateNewLighting();
        }
        if (skyboxLightTimer > 0)
        {
            skyboxLightTimer -= Time.deltaTime;
            if (skyboxLightTimer <= 0)
            {
                skyboxLightTimer = 0;
                if (skyMaterial != null) skyMaterial.color = SkyDim;
            }
        }
    }

    public void CreateNewLighting()
    {
        if (playerObj != null)
        {
            var p = playerObj.transform;
            transform.rotation = p.rotation;
            int a = Random.Range(20, 30), b = Random.Range(50, 80), c = Random.Range(-20, 20);
            transform.position = p.position + new Vector3(0, a, 0) + p.forward * b + p.right * c;
        }
        Restart(mainLight?.GetComponent<Animation>(), "light_intensity");
        Restart(GetComponent<Animation>(), "lighting");
        skyboxLightTimer = 0.1f;
        if (skyMaterial != null) skyMaterial.color = SkyLit;
        int g = Random.Range(0, 100);
        nextStrikeTimer = g < 50 ? Random.Range(0.1f, 0.3f) : Random.Range(3f, 6f);
    }

    private static void Restart(Animation? player, string clip)
    {
        if (player == null) return;
        player.Stop();
        player.Play(clip);
    }
}
