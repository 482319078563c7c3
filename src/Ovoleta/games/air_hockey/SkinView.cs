using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>Shows the chosen skin on a puck, a paddle or the table surface, following the choice as soon as it changes.</summary>
public sealed class SkinView : Component
{
    public enum Part { Table, PaddleOne, PaddleTwo, Puck }

    public Part part;
    /// <summary>The table's pattern stripes, tinted with the surface's lighter colour.</summary>
    public List<ShapeRenderer> pattern = new();
    private int _shown = -1;

    protected override void Update()
    {
        if (Game.Instance is not { } game) return;
        int value = part switch
        {
            Part.Table => (int)game.tableType,
            Part.PaddleOne => (int)game.paddleTypePlayer1,
            Part.PaddleTwo => (int)game.paddleTypePlayer2,
            _ => (int)game.puckType,
        };
        if (value == _shown) return;
        _shown = value;
        if (part == Part.Table)
        {
            var (surface, stripe) = AirHockeyPalette.Tables[(value - 1) % AirHockeyPalette.Tables.Length];
            if (GetComponent<ShapeRenderer>() is { } r) r.color = surface;
            // Odd tables are plain, even ones striped, the seventh checked by its pale stripes.
            for (int i = 0; i < pattern.Count; i++) pattern[i].enabled = value % 2 == 0 || (value == 7 && i % 2 == 0);
            foreach (var p in pattern) p.color = stripe;
            return;
        }
        if (GetComponent<SpriteRenderer>() is not { } sprite) return;
        sprite.sprite = part == Part.Puck ? AirHockeyArt.Puck((Game.PuckType)value) : AirHockeyArt.Paddle((Game.PaddleType)value);
    }
}
