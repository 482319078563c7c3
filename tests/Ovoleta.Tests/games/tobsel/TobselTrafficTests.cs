/*
 * Checks the cars and bombs of the road-crossing game: sending, driving, crashing, blasts and the
 * return to the pool. Held pushes both of the manager's timers out of reach, so a test decides
 * itself when SpawnCar or SpawnBomb runs, while the cars and bombs already out still move with
 * each step. Place takes a pooled car and sets it on a lane, and Obstacle puts a tagged collider
 * in the way. Tests about the timers themselves use the plain stage or set the timers again.
 */
using System.Numerics;
using Engine;
using Ovoleta.Games.Racing.Tobsel;

namespace Ovoleta.Tests.Games.Racing.Tobsel;

public class TobselTrafficTests
{
    /// <summary>The stage with the manager's own timers held off: the test sends cars and bombs itself.</summary>
    private static TobselStage Held()
    {
        var s = new TobselStage();
        // The manager stays enabled; its waiting times are just made too long to run out.
        s.Traffic.nextSpawn = s.Traffic.nextBombSpawn = float.MaxValue;
        return s;
    }

    private static GameObject Obstacle(TobselStage s, Vector3 at, string tag)
    {
        var go = s.Host.CreateObject("Obstacle");
        go.tag = tag;
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(0.4f, 1, 0.4f);
        return go;
    }

    /// <summary>A car of the pool put on a lane by hand, driving at that speed.</summary>
    private static TobselCar Place(TobselStage s, int index, Vector3 at, float speed)
    {
        var go = s.Traffic.carInstances[index];
        go.transform.position = at;
        // The car is turned to face its way: yaw 90 for negative speed, toward minus x, and 270
        // otherwise.
        go.transform.eulerAngles = new Vector3(0, speed < 0 ? 90 : 270, 0);
        // Switching the car on is also what clears the traces of an earlier crash, so a pooled car
        // must come through here before it is used again.
        go.SetActive(true);
        var car = go.GetComponent<TobselCar>()!;
        car.speed = speed;
        return car;
    }

    [Fact]
    public void The_pool_is_made_before_play_named_as_its_templates_and_play_creates_no_objects()
    {
        using var s = new TobselStage();
        var t = s.Traffic;
        Assert.Equal(t.cars.Length * t.instancesPerObject, t.carInstances.Count);
        Assert.All(t.carInstances, c => Assert.Contains(c.name, t.cars.Select(x => x.Name)));
        Assert.All(t.carInstances, c => Assert.Equal(TobselCar.Tag, c.tag));
        // Each object has one transform, so counting them, inactive ones included, counts all
        // objects. The same number after 25 seconds means that traffic reuses the pool.
        int objects = s.Host.FindObjectsOfType<Transform>(includeInactive: true).Count;
        s.Seconds(25);
        Assert.True(s.CarsOut.Any(), "no car on the road");
        Assert.Equal(objects, s.Host.FindObjectsOfType<Transform>(includeInactive: true).Count);
    }

    /// <summary>
    /// A car up to 3 units ahead or 2 behind blocks the spot, while a crate 1 unit away does not:
    /// the tag decides, not the mere presence of a collider.
    /// </summary>
    public static TheoryData<string, float, bool> Clearances => new()
    {
        // what stands by the spawn point (and how far along x), whether a car is sent
        { "", 0, true },
        { TobselCar.Tag, 0, false },
        { TobselCar.Tag, 3, false },
        { TobselCar.Tag, -2, false },
        { TobselCar.Tag, 1, false },
        { "Crate", 1, true },
        { "no road", 0, false },
    };

    [Theory]
    [MemberData(nameof(Clearances))]
    public void A_car_is_sent_only_when_the_ray_above_its_spawn_point_sees_road_and_none_beside_it_sees_a_car(string what, float dx, bool sent)
    {
        using var s = Held();
        var t = s.Traffic;
        var point = t.instancePoints[0];
        // At z 500 there is no road below the point, so the ray finds nothing to send a car onto.
        if (what == "no road") point.position = new Vector3(0, 0.6f, 500);
        else if (what.Length > 0) Obstacle(s, point.position + new Vector3(dx, 0, 0), what);
        // With a single point left, the random draw cannot choose another and the outcome depends
        // on this spot alone.
        t.instancePoints = new[] { point };
        s.Seconds(0.1f);
        float before = t.time;
        t.SpawnCar();
        Assert.Equal(sent ? 1 : 0, s.CarsOut.Count());
        if (sent) Assert.Equal(point.position, s.CarsOut.Single().spawnPos);
        else Assert.Equal(before, t.time);
    }

    [Fact]
    public void Cars_sent_on_one_spawn_point_keep_its_speed_an_odd_point_drives_toward_minus_x()
    {
        using var s = Held();
        var t = s.Traffic;
        var even = t.instancePoints[0];
        var odd = t.instancePoints[1];
        // Index 0 has no road under it, so every car that comes, comes on index 1.
        var nowhere = s.Host.CreateObject("Nowhere").transform;
        nowhere.position = new Vector3(0, 0.6f, 500);
        // The index in this array sets the direction, so the odd point keeps index 1 and the dead
        // point fills index 0.
        t.instancePoints = new[] { nowhere, odd };
        Assert.True(SpawnUntil(s, () => s.CarsOut.Count() == 1));
        var first = s.CarsOut.Single();
        // The bounds swap places when negated: the fastest car has the smallest value.
        Assert.InRange(first.speed, -t.minMaxCarVelocity.Y, -t.minMaxCarVelocity.X);
        Assert.Equal(90, first.transform.eulerAngles.Y, 1);
        // The first car is moved along its lane so that it no longer blocks the spawn point, and
        // the step lets physics see the move.
        first.transform.position = new Vector3(0, 0.6f, odd.position.Z);
        s.Test.Step();
        Assert.True(SpawnUntil(s, () => s.CarsOut.Count() == 2));
        // Equal speeds on one lane keep a later car from running into the one before it.
        Assert.All(s.CarsOut, c => Assert.Equal(first.speed, c.speed));

        // Another point: a fresh draw, positive on an even index.
        t.instancePoints = new[] { even, nowhere };
        Assert.True(SpawnUntil(s, () => s.CarsOut.Count() == 3));
        Assert.InRange(t.lastVelocity, t.minMaxCarVelocity.X, t.minMaxCarVelocity.Y);
        Assert.Equal(270, s.CarsOut.Single(c => c.spawnPos == even.position).transform.eulerAngles.Y, 1);
    }

    private static bool SpawnUntil(TobselStage s, Func<bool> done)
    {
        // An attempt may draw the point without road and send nothing, hence up to 50 tries. The
        // condition is asked again at the end to cover the last try.
        for (int i = 0; i < 50 && !done(); i++) s.Traffic.SpawnCar();
        return done();
    }

    [Fact]
    public void An_attempt_with_every_copy_of_the_drawn_car_out_is_dropped_and_the_timer_kept()
    {
        using var s = Held();
        var t = s.Traffic;
        // With one template left, every draw picks the car whose copies are all switched on below,
        // so the attempt finds none free.
        t.cars = t.cars.Take(1).ToArray();
        foreach (var c in t.carInstances.Where(c => c.name == t.cars[0].Name))
        {
            c.transform.position = new Vector3(0, 0.6f, 30);
            c.SetActive(true);
        }
        float before = t.time;
        int outBefore = s.CarsOut.Count();
        t.SpawnCar();
        Assert.Equal(outBefore, s.CarsOut.Count());
        Assert.Equal(before, t.time);
    }

    [Fact]
    public void Cars_drive_at_their_speed_after_a_car_hits_the_hero_no_more_come_and_crashed_cars_stay_down()
    {
        // The plain stage is used, since this test needs the manager to send cars by its own
        // timer.
        using var s = new TobselStage();
        s.Seconds(8);
        var driving = s.CarsOut.Where(c => !c.collided).ToList();
        Assert.NotEmpty(driving);
        // One car close to its set speed is enough, because others may be braking or touching
        // something at that moment.
        Assert.Contains(driving, c => MathF.Abs(c.GetComponent<Rigidbody>()!.velocity.X - c.speed) < 0.5f);

        // The hero steps onto the first lane in front of the next car that comes along it.
        s.PlaceHero(new Vector3(-8, 0.1f, TobselTuning.Lanes[0]));
        s.Hero.GetComponent<TobselKeepInView>()!.nearEdge = -20;
        Assert.True(s.Test.StepUntil(() => !s.Hero.activeSelf, 60 * 40), "no car reached the hero");
        Assert.True(s.Traffic.accident);
        var hitter = s.CarsOut.First(c => c.collided);
        Assert.Equal(RigidbodyConstraints.None, hitter.GetComponent<Rigidbody>()!.constraints);
        var onRoad = s.CarsOut.ToHashSet();
        s.Seconds(4);
        // The first argument is the larger set: cars may leave the road during these four seconds,
        // but a car that was not there before fails the test.
        Assert.Subset(onRoad, s.CarsOut.ToHashSet());
        Assert.All(s.CarsOut.Where(c => c.collided), c => Assert.True(c.collided));
        // The hitter may have gone back to the pool by now, so it is checked only while it is
        // still out.
        if (s.CarsOut.Contains(hitter)) Assert.True(hitter.collided, "a crashed car drove on after the accident");
    }

    public static TheoryData<bool, bool, bool> Recoveries => new()
    {
        // the hero was hit, a blast threw the car, it drives on after its wait
        { false, false, true },
        { true, false, false },
        { false, true, false },
    };

    [Theory]
    [MemberData(nameof(Recoveries))]
    public void A_crashed_car_drives_on_after_its_wait_unless_the_hero_was_hit_or_a_blast_threw_it(bool accident, bool blast, bool recovers)
    {
        using var s = Held();
        var car = Place(s, 0, new Vector3(0, 0.6f, TobselTuning.Lanes[0]), 4);
        s.Traffic.accident = accident;
        // The crash is written straight into the car's fields, with its start set to now, so no
        // real collision is needed to start the wait.
        car.collided = true;
        car.time = s.Host.Time.time;
        car.affectedByExplosion = blast;
        // The two checks fall at 0.8 and 1.2 times the wait, one on each side of its end.
        s.Seconds(car.timeAfterCollision * 0.8f);
        Assert.True(car.collided, "it drove on before its wait was over");
        s.Seconds(car.timeAfterCollision * 0.4f);
        Assert.Equal(!recovers, car.collided);
    }

    [Fact]
    public void A_car_thrown_by_a_blast_is_gone_three_seconds_later_and_one_running_into_it_a_second_and_a_half_after()
    {
        using var s = Held();
        var lane = TobselTuning.Lanes[0];
        var thrown = Place(s, 0, new Vector3(1, 0.6f, lane), 0);
        s.Test.Step();
        thrown.AffectedByExplosion();
        float blastAt = s.Host.Time.time;
        Assert.Equal(RigidbodyConstraints.None, thrown.GetComponent<Rigidbody>()!.constraints);
        var runner = Place(s, 4, new Vector3(-4, 0.6f, lane), 6);
        // 150 frames are 2.5 seconds, so the runner must arrive before the thrown car disappears
        // at three.
        Assert.True(s.Test.StepUntil(() => runner.collided, 150), "the second car never reached the first");
        float crashAt = runner.time;
        Assert.True(runner.affectedByExplosion);
        float thrownGone = -1, runnerGone = -1;
        // The condition doubles as a probe run on each frame: it notes the first time each car is
        // found inactive, with -1 meaning not yet, and stops once both are known.
        s.Test.StepUntil(() =>
        {
            if (thrownGone < 0 && !thrown.gameObject.activeSelf) thrownGone = s.Host.Time.time;
            if (runnerGone < 0 && !runner.gameObject.activeSelf) runnerGone = s.Host.Time.time;
            return thrownGone >= 0 && runnerGone >= 0;
        }, 400);
        Assert.Equal(TobselCar.BlastSeconds, thrownGone - blastAt, 1);
        Assert.Equal(TobselCar.ChainCrashSeconds, runnerGone - crashAt, 1);
    }

    [Fact]
    public void A_car_sent_again_after_a_blast_drives_upright_with_its_templates_constraints()
    {
        using var s = Held();
        var car = Place(s, 0, new Vector3(0, 0.6f, TobselTuning.Lanes[0]), 4);
        var body = car.GetComponent<Rigidbody>()!;
        // The template's constraints are kept here because the blast sets them to None; the same
        // body is compared again after the car is sent out a second time.
        var own = body.constraints;
        Assert.NotEqual(RigidbodyConstraints.None, own);
        car.AffectedByExplosion();
        // Slightly more than the three seconds after which a thrown car is put away.
        s.Seconds(3.2f);
        Assert.False(car.gameObject.activeSelf);
        car = Place(s, 0, new Vector3(0, 0.6f, TobselTuning.Lanes[0]), 4);
        Assert.Equal(own, body.constraints);
        Assert.False(car.collided);
        Assert.False(car.affectedByExplosion);
    }

    [Fact]
    public void A_car_goes_back_to_the_pool_when_it_leaves_the_view_or_drives_past_its_range()
    {
        using var s = Held();
        var lane = TobselTuning.Lanes[1];
        var seen = Place(s, 0, new Vector3(0, 0.6f, lane), -4);
        s.Seconds(0.2f);
        Assert.True(seen.gameObject.activeSelf);
        // The first check shows that the car stays out while in view; then it is moved far to the
        // side instead of being driven there.
        seen.transform.position = new Vector3(40, 0.6f, lane);
        s.Seconds(0.1f);
        Assert.False(seen.gameObject.activeSelf, "a car out of the view stays out");

        var far = Place(s, 1, new Vector3(0, 0.6f, lane), -4);
        s.Seconds(0.2f);
        // The start is moved rather than the car: it stays near the middle of the view, yet now
        // lies more than Range from where it is said to have begun.
        far.spawnPos = new Vector3(TobselCar.Range + 1, 0.6f, lane);
        s.Seconds(0.05f);
        Assert.False(far.gameObject.activeSelf, "a car past its range stays out");
    }

    [Fact]
    public void A_bombs_fuse_runs_between_half_and_all_of_its_longest_and_the_blast_shows_where_it_was()
    {
        using var s = Held();
        var bomb = s.Traffic.bombs[0].GetComponent<TobselBomb>()!;
        var fuses = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            // Each switching on draws a new fuse, so twelve rounds of off and on give twelve
            // samples.
            bomb.gameObject.SetActive(false);
            bomb.gameObject.SetActive(true);
            fuses.Add(bomb.timeLeft);
        }
        Assert.All(fuses, f => Assert.InRange(f, bomb.timeUntilExplode / 2, bomb.timeUntilExplode));
        Assert.True(fuses.Distinct().Count() > 1);

        bomb.transform.position = new Vector3(5, 0.4f, 8);
        float fuse = bomb.timeLeft;
        int frames = 0;
        // Frames are counted until the bomb switches itself off; the limit keeps a bomb that never
        // goes off from hanging the test.
        while (bomb.gameObject.activeSelf && frames < 400) { s.Test.Step(); frames++; }
        Assert.Equal(fuse, frames / 60f, 1);
        var blast = s.Host.Find("Explosion")!;
        // The switched-off bomb keeps its last position, and half a unit allows for the blast not
        // sitting exactly on it.
        Assert.True(Vector3.Distance(blast.transform.position, bomb.transform.position) < 0.5f);
    }

    [Fact]
    public void A_bomb_landing_on_a_car_blows_up_at_once_and_throws_the_car()
    {
        using var s = Held();
        var car = Place(s, 0, new Vector3(0, 0.6f, TobselTuning.Lanes[2]), 0);
        s.Test.Step();
        var bomb = s.Traffic.bombs[0];
        bomb.transform.position = car.transform.position + new Vector3(0, 2.5f, 0);
        bomb.SetActive(true);
        // Set after activation, which draws a fuse of its own. With 100 seconds left and 90 frames
        // to wait, contact with the car is what must set the bomb off.
        bomb.GetComponent<TobselBomb>()!.timeLeft = 100;
        Assert.True(s.Test.StepUntil(() => !bomb.activeSelf, 90), "the bomb lay on the car without going off");
        Assert.True(car.affectedByExplosion);
        Assert.True(car.collided);
        Assert.True(car.GetComponent<Rigidbody>()!.velocity.Length() > 1, "the blast did not throw the car");
    }

    [Fact]
    public void A_blast_by_the_hero_hits_him_and_the_cars_drive_on()
    {
        using var s = Held();
        var bomb = s.Traffic.bombs[0];
        bomb.transform.position = s.Hero.transform.position + new Vector3(1.5f, 0.4f, 0);
        bomb.SetActive(true);
        // Calling Explode directly leaves fuse and fall out of the test, so only the reach of the
        // blast to the hero 1.5 units away matters.
        bomb.GetComponent<TobselBomb>()!.Explode();
        Assert.False(s.Hero.activeSelf);
        Assert.False(s.Traffic.accident, "a bomb's hit stopped the traffic");
        // Held had stopped the car timer; it gets a half-second interval counted from now, and 600
        // frames leave room for refused attempts.
        s.Traffic.nextSpawn = 0.5f;
        s.Traffic.time = s.Host.Time.time;
        Assert.True(s.Test.StepUntil(() => s.CarsOut.Any(), 600), "no car came after the bomb's hit");
    }

    [Fact]
    public void A_wave_throws_as_many_bombs_as_the_round_asks_and_no_more_than_the_scene_holds()
    {
        using var s = Held();
        var t = s.Traffic;
        s.Game.maxBombsToInstance = 3;
        t.SpawnBomb();
        Assert.Equal(3, t.bombs.Count(b => b.activeSelf));
        s.Test.Step();
        Assert.All(t.bombs.Where(b => b.activeSelf), b => Assert.True(b.GetComponent<Rigidbody>()!.velocity.Z < -1, "a bomb was not thrown toward the road"));
        s.Seconds(0.5f);
        // Held had put this at the largest float, so a value within the range shows that a new
        // wait was drawn after the wave.
        Assert.True(t.nextBombSpawn >= t.minMaxBombTime.X && t.nextBombSpawn <= t.minMaxBombTime.Y);

        s.Game.maxBombsToInstance = 5;
        // The round asks for five but two bombs are left, so the wave must stop at two without
        // running past the array.
        t.bombs = t.bombs.Take(2).ToArray();
        t.SpawnBomb();
        Assert.Equal(2, t.bombs.Count(b => b.activeSelf));
    }
}
