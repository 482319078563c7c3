using System.Numerics;
using Engine;
using Ovoleta.Games.Racing.Tobsel;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// Tobsel: the hero walked with the arrow keys (the stick follows them) along the near pavement to
/// below the round's gift, across the road lane by lane when no car will pass, onto the gift, and back
/// the same way to the return pad; the delivered round pays. Then it stands in a lane until a car runs
/// it over, and the game-over panel comes up over the score.
/// </summary>
public sealed class TobselPlay : PlayScript
{
    public override IEnumerable<string> Games => new[] { TobselScene.SceneName };

    public override void Play(PlayRun run, string game)
    {
        var g = run.Host.FindObjectOfType<TobselCrossGame>()!;
        var traffic = run.Host.FindObjectOfType<TobselCarManager>()!;
        var hero = run.Host.FindObjectsOfType<TobselCatCrosser>(includeInactive: true).Single().transform;
        run.Until("the first round", () => g.itemsToPick == 1 && g.scoreText!.text == "0", 3);
        var walker = new Walker(run, traffic);

        var gift = g.pickPointsLandscape.Concat(g.pickPointsPortrait).Single(p => p.activeInHierarchy);
        run.Until("the gift picked", () => g.itemsPicked == 1 || walker.Towards(hero.position, gift.transform.position), 60);
        Assert.True(g.returnPoint!.activeSelf);
        Assert.Equal("500", g.scoreText!.text);
        Assert.Equal("1/1", g.itemsRemainingText!.text);
        run.Until("the gift delivered", () => g.itemsToPick == 2 || walker.Towards(hero.position, g.returnPoint.transform.position), 60);
        walker.Stop();
        Assert.Equal("1000", g.scoreText.text);
        Assert.Equal("0/2", g.itemsRemainingText.text);

        // Out into the traffic, to stand in a lane until a car comes.
        run.Until("the hero run over", () =>
        {
            if (!hero.gameObject.activeSelf) return true;
            float dz = TobselTuning.Lanes[1] - hero.position.Z;
            walker.Walk(new Vector3(0, 0, MathF.Abs(dz) > 0.2f ? MathF.Sign(dz) : 0));
            return false;
        }, 30);
        walker.Stop();
        run.Until("the game-over panel", () => g.gameOverPanel!.activeSelf, 7);
        Assert.Equal(0, run.Host.Time.timeScale);
        Assert.Equal(g.score.ToString(System.Globalization.CultureInfo.InvariantCulture), g.scoreText.text);
        Assert.True(g.score >= 1000, $"score {g.score}");
    }

    /// <summary>
    /// Walks the hero by the arrow keys. The road is crossed lane by lane: between two lanes (and at the
    /// kerbs) a car passes clear of the hero, so it waits there until no car will come by while it crosses
    /// the next lane.
    /// </summary>
    private sealed class Walker
    {
        /// <summary>Where the hero can stand clear of the cars: the kerbs and the gaps between lanes.</summary>
        private static readonly float[] Stops = { -4.7f, -2.2f, 0f, 2.2f, 4.7f };
        private readonly PlayRun _run;
        private readonly TobselCarManager _traffic;
        private readonly HashSet<Key> _held = new();
        private float? _bound;

        public Walker(PlayRun run, TobselCarManager traffic) => (_run, _traffic) = (run, traffic);

        /// <summary>One frame's keys toward a place; never true (it is the caller's goal that ends the walk).</summary>
        public bool Towards(Vector3 hero, Vector3 goal)
        {
            float side = MathF.Sign(goal.Z - hero.Z);
            bool across = MathF.Abs(hero.Z) < Stops[^1] + 0.3f || MathF.Sign(goal.Z) != MathF.Sign(hero.Z);
            var dir = Vector3.Zero;
            if (_bound is { } bound)
            {
                if (MathF.Abs(bound - hero.Z) < 0.12f) _bound = null;
                else dir = new Vector3(0, 0, MathF.Sign(bound - hero.Z));
            }
            else if (!across || (MathF.Abs(hero.Z) > Stops[^1] - 0.15f && MathF.Sign(goal.Z) == MathF.Sign(hero.Z)))
            {
                var flat = new Vector3(goal.X - hero.X, 0, goal.Z - hero.Z);
                if (flat.Length() > 0.2f) dir = Vector3.Normalize(flat);
            }
            else if (MathF.Abs(hero.Z) > Stops[^1] + 0.3f && MathF.Abs(goal.X - hero.X) > 0.3f)
                dir = new Vector3(MathF.Sign(goal.X - hero.X), 0, 0);
            else
            {
                int at = Array.IndexOf(Stops, Stops.OrderBy(z => MathF.Abs(z - hero.Z)).First());
                if (MathF.Abs(Stops[at] - hero.Z) > 0.12f) _bound = Stops[at];
                else if (at + (int)side >= 0 && at + (int)side < Stops.Length && LaneClear(hero.X, (Stops[at] + Stops[at + (int)side]) / 2))
                    _bound = Stops[at + (int)side];
                if (_bound is { } next) dir = new Vector3(0, 0, MathF.Sign(next - hero.Z));
            }
            Walk(dir);
            return false;
        }

        /// <summary>Whether no car of the lane at z comes level with x while the hero crosses it.</summary>
        private bool LaneClear(float x, float z)
        {
            const float crossing = 1.6f, along = 2.2f;
            foreach (var car in _traffic.carInstances.Where(c => c.activeInHierarchy))
            {
                var p = car.transform.position;
                if (MathF.Abs(p.Z - z) > 1) continue;
                float vx = car.GetComponent<Rigidbody>()?.velocity.X ?? 0;
                float gap = x - p.X;
                if (MathF.Abs(gap) < along) return false;
                if (gap * vx > 0 && (MathF.Abs(gap) - along) / MathF.Abs(vx) < crossing) return false;
            }
            return true;
        }

        public void Walk(Vector3 dir)
        {
            Hold(Key.Right, dir.X > 0.3f);
            Hold(Key.Left, dir.X < -0.3f);
            Hold(Key.Up, dir.Z > 0.3f);
            Hold(Key.Down, dir.Z < -0.3f);
        }

        public void Stop() => Walk(Vector3.Zero);

        private void Hold(Key key, bool down)
        {
            if (down && _held.Add(key)) _run.Test.Platform.PressKey(key);
            else if (!down && _held.Remove(key)) _run.Test.Platform.ReleaseKey(key);
        }
    }
}
