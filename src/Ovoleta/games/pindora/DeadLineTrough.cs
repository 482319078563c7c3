using System.Collections;
using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// One part of the warning line on the glass's rim, left or right by its object's name: sparks come and go
/// at its two points every few seconds, and a box that reaches it sets off a spark and an alarm.
/// </summary>
public sealed class DeadLineTrough : Component
{
    public ObjectTemplate? elektroSimpleParticle;
    public Transform? pointLeft;
    public Transform? pointRight;
    public AudioClip? alarmSoundLeft;
    public AudioClip? alarmSoundRight;
    public float reactionTime;
    public bool startLeft = true;
    public bool startRight = true;

    /// <summary>Seconds a spark stays.</summary>
    public const float SparkLife = 1f;

    protected override void Update()
    {
        reactionTime += Time.deltaTime;
        int phase = (int)MathF.Floor(reactionTime) % 4;
        if (phase == 1 && startLeft)
        {
            Spark(pointLeft);
            startLeft = false;
            startRight = true;
        }
        else if (phase == 3 && startRight)
        {
            Spark(pointRight);
            startRight = false;
            startLeft = true;
        }
    }

    protected override void OnTriggerEnter(Component other)
    {
        var voice = Find("Main Camera")?.GetComponent<AudioSource>();
        if (name.Contains("Left", StringComparison.Ordinal))
        {
            Spark(pointLeft);
            voice?.PlayOneShot(alarmSoundLeft, 0.2f);
        }
        if (name.Contains("Right", StringComparison.Ordinal))
        {
            Spark(pointRight);
            voice?.PlayOneShot(alarmSoundRight, 0.2f);
        }
    }

    private void Spark(Transform? at)
    {
        if (elektroSimpleParticle == null || at == null) return;
        var spark = Host.Instantiate(elektroSimpleParticle);
        spark.transform.position = at.position;
        spark.transform.rotation = at.rotation;
        StartCoroutine(RemoveLater(spark));
    }

    private IEnumerator RemoveLater(GameObject spark)
    {
        yield return new WaitForSeconds(SparkLife);
        Destroy(spark);
    }
}
