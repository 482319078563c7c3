using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>A monster that catches the boxes entering its zone and lets go of those that leave it.</summary>
public interface ICatchingMonster
{
    /// <summary>A collider has come into the monster's zone.</summary>
    void Caught(Component other);

    /// <summary>A collider has left the monster's zone.</summary>
    void Released(Component other);
}
