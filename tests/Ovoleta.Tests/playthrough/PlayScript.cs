namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// How a child plays one game (or a family of games that play alike) from its first scene to an end it
/// can see. The table in <see cref="PlayThroughTests"/> opens the game from its egg before
/// <see cref="Play"/> and leads back to the hub after <see cref="Leave"/>; a script only plays.
/// </summary>
public abstract class PlayScript
{
    /// <summary>The hub entries this script plays, by the scene each one opens on.</summary>
    public abstract IEnumerable<string> Games { get; }

    /// <summary>Called once the game's first scene is active: play through the real input to an end, and assert it.</summary>
    public abstract void Play(PlayRun run, string game);

    /// <summary>Back to the hub from wherever the play ended; Escape, as on a phone, unless the game needs more.</summary>
    public virtual void Leave(PlayRun run) => run.BackToHub();
}
