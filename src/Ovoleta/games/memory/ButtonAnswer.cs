using System.Collections;
using System.Numerics;
using Engine;

namespace BrenvikInAppMemory;

/// <summary>
/// One card: a tap turns it; two of one picture stay open and bounce, two different ones turn back
/// after 0.75 s; the card that completes the table praises it and has a new one dealt.
/// </summary>
public sealed class ButtonAnswer : Component
{
    public enum Status { Closed = 0, Opened = 1, Finished = 2 }

    public const float TurnBackSeconds = 0.75f, BounceSeconds = 0.25f, SolvedSeconds = 2.3f, NextTableSeconds = 1.1f;
    private const float Step = 11;

    public Status status;
    public bool isAnimating;
    public int pairIndex;
    public static int _index;

    // The praise index is shared by all cards and lives as long as the game: a card that reset it when it
    // woke would reset it with every table dealt, and every solved table would say the first praise.
    protected override void Awake() => isAnimating = false;

    private static BrenvikMemory? Memory => BrenvikMemory.Instance;

    public void ButtonAction()
    {
        var memory = Memory;
        if (memory == null || isAnimating || status != Status.Closed) return;
        status = Status.Opened;
        var open = memory.currentButtons;
        if (open.Count < 2)
        {
            open.Add(this);
            if (open.Count == 2) memory.tries += 1;
            StartCoroutine(OpenItem());
            if (open.Count < 2) return;
            var (a, b) = (open[0], open[1]);
            if (a.pairIndex == b.pairIndex)
            {
                foreach (var card in open)
                {
                    card.status = Status.Finished;
                    card.Invoke(nameof(PlayRotationAnimation), BounceSeconds);
                }
                AudioController.Instance?.PlaySound(MemorySounds.Correct);
                if (!memory.isSolved && memory.buttonAnswers.All(c => c.status == Status.Finished))
                {
                    memory.isSolved = true;
                    AudioController.Instance?.PlaySound(MemorySounds.Won);
                    memory.state = BrenvikMemory.State.Finished;
                    Invoke(nameof(Solved), SolvedSeconds);
                }
            }
            else
            {
                foreach (var card in open)
                    if (card.status == Status.Opened) card.Invoke(nameof(CloseItemAnimation), TurnBackSeconds);
            }
            return;
        }
        open.Clear();
        open.Add(this);
        StartCoroutine(OpenItem());
    }

    public IEnumerator OpenItem()
    {
        isAnimating = true;
        float angle = 0;
        while (angle < 180)
        {
            yield return new WaitForSeconds(0.01f);
            angle += Step;
            transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathUtil.Deg2Rad);
        }
        transform.localEulerAngles = new Vector3(0, 180, 0);
        isAnimating = false;
    }

    public void CloseItemAnimation()
    {
        status = Status.Closed;
        AudioController.Instance?.PlaySound(MemorySounds.FlipBack);
        StartCoroutine(CloseItem());
    }

    public IEnumerator CloseItem()
    {
        isAnimating = true;
        // On round the same way: from 180 on to 360, which is where the card began.
        float angle = 180;
        while (angle < 340)
        {
            yield return new WaitForSeconds(0.01f);
            angle += Step;
            transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathUtil.Deg2Rad);
        }
        transform.localEulerAngles = Vector3.Zero;
        isAnimating = false;
    }

    /// <summary>The found pair's bounce: the default clip of the animation on the card's face.</summary>
    public void PlayRotationAnimation()
    {
        if (transform.childCount > 0) transform.GetChild(0).gameObject.GetComponent<Engine.Animation>()?.Play();
    }

    public void Solved()
    {
        var memory = Memory;
        if (memory == null) return;
        PlaySolvedSoundWords();
        memory.StoreBests();
        memory.Invoke(nameof(BrenvikMemory.GenerateMemoryTask), NextTableSeconds);
    }

    public void PlaySolvedSoundWords()
    {
        var memory = Memory;
        if (memory == null) return;
        foreach (var card in memory.buttonAnswers) card.transform.parent?.gameObject.SetActive(false);
        if (memory.effects != null)
        {
            var effect = Instantiate(memory.effects);
            // Over the table, behind the praise.
            var at = memory.answersRoot?.position ?? memory.transform.position;
            effect.transform.position = at + new Vector3(0, 0, 0.5f);
            effect.AddComponent<DestroyAfter>().seconds = 0.7f;
        }
        if (memory.rightAnswerLabel != null)
        {
            memory.rightAnswerLabel.gameObject.SetActive(true);
            memory.rightAnswerLabel.text = GetCorrectAnswerLabel();
        }
        _index = (_index + 1) % 4;
    }

    public static string GetCorrectAnswerLabel() => _index switch
    {
        0 => "Good job !",
        1 => "Well done !",
        2 => "Super !",
        3 => "Correctly !",
        _ => "",
    };
}
