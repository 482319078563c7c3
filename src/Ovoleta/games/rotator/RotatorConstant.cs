using Engine;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>The game's colours, its line switch and the names of its stored keys.</summary>
public sealed class RotatorConstant : RotatorHelper
{
    public const int LINE_WIDHT = 6;
    public const string LAST_LEVEL_PLAYED = "RotatorLEVEL_PLAYED";
    public const string LEVEL_UNLOCKED = "RotatorLEVEL";
    public const string SOUND_ON = "RotatorSOUND_ON";

    public bool AnimLineAtEachTurn = true;
    public Color FailColor = RotatorPalette.Fail;
    public Color SuccessColor = RotatorPalette.Success;
    public Color BackgroundColor = RotatorPalette.Background;
    public Color DotColor = RotatorPalette.Dot;
}
