namespace Ovoleta.Essentials;

/// <summary>
/// The marker of one framework copy. Every class of the framework core is generic over it, so each copy's
/// closed classes have static fields of their own (its key prefix, its level manager, its label renderer)
/// while the rules are written once.
/// </summary>
public interface IEssentialsCopy
{
    /// <summary>What sets this copy apart from the others.</summary>
    static abstract CopyProfile Profile { get; }
}
