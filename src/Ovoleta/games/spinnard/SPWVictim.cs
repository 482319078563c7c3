/*
 * Swaps the figure's face on a hit and restores it when a timer runs out. HitVictim sets
 * hurtTimeCount and picks a random face; Update counts down and then puts normalFace back. Neither
 * touches lives or score.
 */
using Engine;
using SpinnardGame.Types;

namespace SpinnardGame;

/// <summary>The figure on the wheel: a dart on it pulls a comic hurt face for a moment.</summary>
public sealed class SPWVictim : Component
{
    public SpriteRenderer? victimHead;
    public Sprite? normalFace;
    public List<HurtFace> hurtFaces = new();
    public float hurtTime = 1;
    public float hurtTimeCount;
    public ObjectTemplate? ouchEffect;
    public string soundSourceTag = "GameController";
    public GameObject? soundSource;

    protected override void Start()
    {
        if (soundSourceTag.Length > 0) soundSource = Host.FindWithTag(soundSourceTag);
    }

    protected override void Update()
    {
        // Without a normal face there is nothing to return to, so the timer stands still and a
        // hurt face stays.
        if (normalFace == null) return;
        if (hurtTimeCount > 0) hurtTimeCount -= Time.deltaTime;
        else if (victimHead != null && victimHead.sprite != normalFace) victimHead.sprite = normalFace;
    }

    public void HitVictim(Transform dart)
    {
        // A new hit restarts the full time instead of adding to it.
        hurtTimeCount = hurtTime;
        if (ouchEffect != null)
        {
            var ouch = Instantiate(ouchEffect);
            ouch.transform.position = dart.position;
            ouch.transform.Rotate(new System.Numerics.Vector3(0, 0, Random.Range(-10, 10)));
        }
        if (victimHead == null || hurtFaces.Count == 0) return;
        var face = hurtFaces[Random.Range(0, hurtFaces.Count)];
        // A face without a sprite leaves the current one in place, yet its sound still plays.
        if (face.faceSprite != null) victimHead.sprite = face.faceSprite;
        if (face.hurtSound != null && soundSourceTag.Length > 0) Host.FindWithTag(soundSourceTag)?.GetComponent<AudioSource>()?.PlayOneShot(face.hurtSound);
    }
}
