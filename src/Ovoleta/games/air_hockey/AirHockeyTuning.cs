namespace BrenvikAirHockey_InApp;

/// <summary>The table's measures in world units (the puck's limits are those of its component) and its bodies' physics.</summary>
public static class AirHockeyTuning
{
    public const float PuckRadius = 0.35f, PaddleRadius = 0.45f;
    /// <summary>Half the inner width and length of the table: the puck's limits plus its radius.</summary>
    public const float HalfWidth = 2.59f + PuckRadius, HalfLength = 4.22f + PuckRadius;
    /// <summary>Half the goal mouth's width: the puck's free band plus its radius.</summary>
    public const float HalfGoal = 1.5f + PuckRadius;
    public const float Rail = 0.3f;
    /// <summary>The paddles' parent is drawn at this scale, so that their own coordinates run to about ±14 along the table.</summary>
    public const float PaddleFrame = 0.28f;
    /// <summary>
    /// Where each paddle starts, from the centre line: in front of its goal mouth and clear of a puck
    /// dropped 3.5 from the centre after a goal, so the drop never lands on a paddle.
    /// </summary>
    public const float PaddleStart = 3.5f + PuckRadius + PaddleRadius + 0.05f;
    public const float PuckMass = 1, PuckDrag = 0.15f, PuckBounce = 0.9f, PuckFriction = 0.02f;
    /// <summary>The table's picture for the pause and end panels, in pixels.</summary>
    public const int PictureWidth = 320, PictureHeight = 480;
    /// <summary>
    /// The margin beside the table where the pause button and the scores stand: the pause button's
    /// touch area, 0.8 wide, ends inside the view's edge 4 units from the centre (it reached past it).
    /// </summary>
    public const float MarginX = 3.58f;
}
