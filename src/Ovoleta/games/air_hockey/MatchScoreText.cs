/*
 * Rebuilds the result line from the static scores and the game mode each frame, and writes it only
 * when it differs.
 */
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>The end panel's result line, from PlayerOne's side.</summary>
public sealed class MatchScoreText : Component
{
    private TextRenderer? _text;

    protected override void Awake() => _text = GetComponent<TextRenderer>();

    /// <summary>
    /// Fills the text as the panel appears, so an earlier result is not shown first.
    /// </summary>
    protected override void OnEnable() => Update();

    protected override void Update()
    {
        if (_text == null || Game.Instance is not { } game) return;
        bool two = game.gameMode == Game.Mode.TwoPlayers;
        // Equal scores count as not won and take the second wording.
        bool won = Game.playerOneScore > Game.playerTwoScore;
        string head = two ? (won ? "PLAYER 1 WINS!" : "PLAYER 2 WINS!") : won ? "YOU WIN!" : "YOU LOSE";
        string line = head + "\n" + Game.playerOneScore.ToString(System.Globalization.CultureInfo.InvariantCulture) + " : " + Game.playerTwoScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_text.text != line) _text.text = line;
    }
}
