/*
 * Polls one side's static score every frame, shows the matching digit sprite and starts a blink
 * when the score differs from the last one seen. The blink toggles the renderer's enabled flag on
 * a countdown, and Update drives it through Flash. Enabling resets the blink and picks the colour.
 */
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>One side's score as a digit sprite that blinks for a while whenever it changes.</summary>
public sealed class PlayerScoreView : Component
{
    public Game.Player player = Game.Player.PlayerOne;
    public List<Sprite> spriteDigits = new();
    public float totalSecondsFlash = 2.3f, deltaSecondsFlash = 0.3f;
    public float _timeStartFlash, _timeDeltaFlash;
    public bool _isFlashing;
    public int _lastScore;
    public SpriteRenderer? _spriteRenderer;

    protected override void OnEnable()
    {
        _isFlashing = false;
        // A side enabled with a score above zero therefore blinks on its first update.
        _lastScore = 0;
        _spriteRenderer = GetComponent<SpriteRenderer>();
        if (_spriteRenderer == null || Game.Instance is not { } game) return;
        _spriteRenderer.color = Game.fourElementsIndex switch
        {
            0 => game.earthScoreColor,
            1 => game.waterScoreColor,
            2 => game.fireScoreColor,
            3 => game.airScoreColor,
            _ => _spriteRenderer.color,
        };
    }

    protected override void Update()
    {
        if (_spriteRenderer == null) return;
        // A blink may end while the sprite is hidden; the next update then takes the second branch
        // and shows it again.
        if (_isFlashing) Flash();
        else if (!_spriteRenderer.enabled) _spriteRenderer.enabled = true;
        if (spriteDigits.Count == 0) return;
        int score = player == Game.Player.PlayerOne ? Game.playerOneScore : Game.playerTwoScore;
        if (score != _lastScore)
        {
            _lastScore = score;
            StartFlash();
        }
        // A score past the last sprite keeps showing that last sprite.
        _spriteRenderer.sprite = spriteDigits[Math.Clamp(score, 0, spriteDigits.Count - 1)];
    }

    public void StartFlash()
    {
        _isFlashing = true;
        _timeStartFlash = Time.time;
        _timeDeltaFlash = deltaSecondsFlash;
        if (_spriteRenderer != null) _spriteRenderer.enabled = false;
    }

    public void Flash()
    {
        if (Time.time - _timeStartFlash >= totalSecondsFlash)
        {
            _isFlashing = false;
            return;
        }
        _timeDeltaFlash -= Time.deltaTime;
        if (_timeDeltaFlash > 0) return;
        // At 0.3 seconds a toggle, a blink of 2.3 seconds allows about seven toggles.
        _timeDeltaFlash = deltaSecondsFlash;
        if (_spriteRenderer != null) _spriteRenderer.enabled = !_spriteRenderer.enabled;
    }
}
