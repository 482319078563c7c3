using System.Collections;
using Engine;

namespace Ovoleta.Games.Jamvale;

/// <summary>One object that comes back after a delay.</summary>
public sealed class EnableAfterDelay
{
    public GameObject? obj;
    public float delay;
    public float time;
}
