/*
 * Describes each toy as a list of coloured balls, boxes and rods, which ToyModels.Build later
 * turns into objects. The list is built once, on first use, and both Get and Toys read from it, so
 * callers share the same recipes. Some toys start from Animal and add their own features; the
 * others chain their parts onto a new ToyRecipe. Y points up with the ground near 0, and the face
 * looks towards negative z, so a part shows in front of another when its z minus its half depth is
 * lower.
 */
using Engine;
using static Ovoleta.Hub.HubPalette;

namespace Ovoleta.Hub;

/// <summary>
/// The 25 collectable toys, ids 1 to 25: animals, vehicles and friendly creatures built from rounded
/// parts in bright colours, each about 10 toy units high with a big-eyed face turned to the player.
/// </summary>
public static class ToyCatalog
{
    /// <summary>
    /// Get checks ids against this number before indexing, so it has to match the number of entries
    /// in Build. Set too high, Get would index past the array; set too low, the last toys would be
    /// found in Toys but not by id.
    /// </summary>
    public const int Count = 25;

    /// <summary>
    /// Stands above the colours Build needs, which works only because the Lazy puts Build off until
    /// a first read, when all static fields have been set. Calling Build right here would read
    /// those colours too early.
    /// </summary>
    private static readonly Lazy<ToyRecipe[]> All = new(Build);

    /// <summary>The toy with that id (1 to 25), or null.</summary>
    public static ToyRecipe? Get(int id) => id >= 1 && id <= Count ? All.Value[id - 1] : null;

    /// <summary>
    /// Index 0 holds id 1, in the same order that Get relies on.
    /// </summary>
    public static IReadOnlyList<ToyRecipe> Toys => All.Value;

    /// <summary>
    /// Black is the palette's dark purple Ink, so eyes and noses change along with it.
    /// </summary>
    private static readonly Color Brown = Color.Rgb(170, 110, 60), Tan = Color.Rgb(235, 190, 140), Black = Ink;
    private static readonly Color Green = Color.Rgb(90, 200, 80), White = Color.white, Grey = Color.Rgb(150, 170, 200);

    /// <summary>
    /// The position in this array decides what Get returns, while the id inside each recipe is
    /// written separately, so the two must agree: Get(7) reads index 6, which must be the toy built
    /// with id 7. Add new toys at the end and raise Count with them.
    /// </summary>
    private static ToyRecipe[] Build() => new[]
    {
        Animal(1, "Bear", Brown, Tan, ears: (Brown, 1.4f, false)).Ball(0, 7.9f, -2.9f, 1.2f, 0.9f, 0.8f, Tan).Ball(0, 8.1f, -3.6f, 0.45f, Black),
        Animal(2, "Bunny", Bubblegum, Cream, ears: (Bubblegum, 1.0f, true)).Ball(0, 7.8f, -3.5f, 0.4f, Cherry),
        Animal(3, "Kitty", Tangerine, Cream, ears: (Tangerine, 1.1f, false)).Ball(0, 7.9f, -3.4f, 0.35f, Bubblegum).Rod(3.2f, 3.2f, 1.2f, 0.45f, 2.4f, Tangerine, -40),
        Frog(), Duck(), Penguin(),
        Animal(7, "Piggy", Color.Rgb(255, 170, 190), Color.Rgb(255, 200, 210), ears: (Color.Rgb(255, 150, 175), 1.0f, false))
            .Ball(0, 7.6f, -3.3f, 1.1f, 0.8f, 0.6f, Color.Rgb(255, 140, 170)).Ball(-0.4f, 7.6f, -3.9f, 0.2f, Black).Ball(0.4f, 7.6f, -3.9f, 0.2f, Black),
        Owl(), Snowman(), Robot(), Car(), Rocket(), Fish(), Ladybug(), Dino(),
        Animal(16, "Elephant", Grey, Color.Rgb(200, 215, 235), ears: (Color.Rgb(170, 190, 220), 2.0f, false))
            .Rod(0, 6.4f, -3.4f, 0.55f, 1.6f, Grey, 10),
        Chick(), Turtle(), Train(), Plane(), Mushroom(), Octopus(), Lion(), Monster(), Unicorn(),
    };

    /// <summary>A round body with a big head, arms, feet and a face; ears as balls or long bunny ears.</summary>
    private static ToyRecipe Animal(int id, string name, Color fur, Color belly, (Color color, float size, bool tall) ears)
    {
        // Spreads the voices over 0 to 5 by remainder, so id 7 gets 1 and id 16 gets 4. The toys
        // built without this method set a Voice by hand in the same range.
        var r = new ToyRecipe(id, name) { Voice = id % 6 };
        // The centre height equals the half height, 0.6, so the feet rest exactly on y 0.
        r.Ball(-1.6f, 0.6f, -0.6f, 1.1f, 0.6f, 1.2f, fur).Ball(1.6f, 0.6f, -0.6f, 1.1f, 0.6f, 1.2f, fur);
        // The belly is smaller than the body but set forward: its front is at -2.9 against the
        // body's -2.7, so it shows as a patch while its rim sinks into the fur.
        r.Ball(0, 3.2f, 0, 3.0f, 2.9f, 2.7f, fur).Ball(0, 3.0f, -1.4f, 2.0f, 2.0f, 1.5f, belly);
        // A left and right pair needs both x and tilt negated; with the same tilt the arms would
        // lean the same way.
        r.Ball(-2.9f, 3.8f, -0.4f, 0.9f, 1.5f, 0.9f, fur, 30).Ball(2.9f, 3.8f, -0.4f, 0.9f, 1.5f, 0.9f, fur, -30);
        // The head reaches down to 5.2 and the body up to 6.1, and this overlap hides the join.
        r.Ball(0, 8.0f, 0, 3.1f, 2.8f, 2.8f, fur);
        if (ears.tall)
        {
            // Long ears start at about 9.4, well inside the head, whose top is at 10.8, so the
            // tilt opens no gap at their base.
            r.Ball(-1.3f, 11.5f, 0.4f, 0.8f, 2.1f, 0.6f, ears.color, 10).Ball(1.3f, 11.5f, 0.4f, 0.8f, 2.1f, 0.6f, ears.color, -10);
            // The inner ears have the same centre height and tilt as the outer ones but reach
            // further forward, -0.4 against -0.2, so the cream shows only in front.
            r.Ball(-1.3f, 11.5f, -0.1f, 0.4f, 1.5f, 0.3f, Cream, 10).Ball(1.3f, 11.5f, -0.1f, 0.4f, 1.5f, 0.3f, Cream, -10);
        }
        else r.Ball(-2.4f, 10.2f, 0.4f, ears.size, ears.color).Ball(2.4f, 10.2f, 0.4f, ears.size, ears.color);
        // Returns the recipe so that callers can chain a muzzle or nose onto it. Those have to
        // come out beyond the head's front at -2.8: the bear's muzzle reaches -3.7 and its nose
        // -4.05.
        return r.Eyes(0, 8.7f, -2.3f, 1.1f, 0.7f).Cheeks(0, 7.6f, -2.5f, 2.0f, 0.5f);
    }

    /// <summary>
    /// The eyes sit on two bumps at x 1.8 either side, and the Eyes call passes the same 1.8; move
    /// the bumps and the eyes have to move too.
    /// </summary>
    private static ToyRecipe Frog() => new ToyRecipe(4, "Froggy") { Voice = 2 }
        .Ball(0, 3.0f, 0, 3.6f, 3.0f, 3.0f, Green).Ball(0, 2.6f, -1.7f, 2.4f, 2.0f, 1.4f, Lemon)
        .Ball(-2.8f, 0.7f, -1, 1.6f, 0.7f, 1.4f, Green).Ball(2.8f, 0.7f, -1, 1.6f, 0.7f, 1.4f, Green)
        .Ball(0, 6.4f, 0, 3.4f, 2.4f, 2.8f, Green).Ball(-1.8f, 8.4f, -0.6f, 1.3f, Green).Ball(1.8f, 8.4f, -0.6f, 1.3f, Green)
        .Eyes(0, 8.5f, -1.6f, 1.8f, 0.85f).Box(0, 5.6f, -2.6f, 1.6f, 0.15f, 0.2f, Cherry).Cheeks(0, 6.2f, -2.6f, 2.4f, 0.5f);

    /// <summary>
    /// The beak's centre lies on the front of the head, so half of it is buried and the rest stands
    /// out to -3.7.
    /// </summary>
    private static ToyRecipe Duck() => new ToyRecipe(5, "Ducky") { Voice = 4 }
        .Ball(0, 3.0f, 0.5f, 3.6f, 3.0f, 3.2f, Lemon).Ball(-3.2f, 3.4f, 0.6f, 0.9f, 1.8f, 1.4f, Gold, 25).Ball(3.2f, 3.4f, 0.6f, 0.9f, 1.8f, 1.4f, Gold, -25)
        .Ball(0, 7.6f, 0, 2.6f, Lemon).Ball(0, 10.2f, 0, 0.6f, 0.9f, 0.6f, Lemon)
        .Ball(0, 7.0f, -2.6f, 1.4f, 0.55f, 1.1f, Tangerine).Eyes(0, 8.3f, -2.0f, 1.0f, 0.6f)
        .Ball(-1.3f, 0.3f, -1, 1.1f, 0.35f, 1.3f, Tangerine).Ball(1.3f, 0.3f, -1, 1.1f, 0.35f, 1.3f, Tangerine);

    /// <summary>
    /// One tall ball serves as both head and body, so the eyes and beak are placed on its upper
    /// part, and the hat sits at 9.0, where that ball ends.
    /// </summary>
    private static ToyRecipe Penguin() => new ToyRecipe(6, "Penguin") { Voice = 1 }
        .Ball(0, 4.6f, 0, 3.2f, 4.4f, 2.8f, Color.Rgb(50, 60, 100)).Ball(0, 4.2f, -1.3f, 2.3f, 3.4f, 1.8f, White)
        .Ball(-3.2f, 4.6f, 0, 0.8f, 2.4f, 1.0f, Color.Rgb(50, 60, 100), 20).Ball(3.2f, 4.6f, 0, 0.8f, 2.4f, 1.0f, Color.Rgb(50, 60, 100), -20)
        .Eyes(0, 7.2f, -2.2f, 1.0f, 0.6f).Ball(0, 6.2f, -2.8f, 0.9f, 0.45f, 0.8f, Tangerine)
        .Ball(-1.2f, 0.3f, -1, 1.0f, 0.35f, 1.2f, Tangerine).Ball(1.2f, 0.3f, -1, 1.0f, 0.35f, 1.2f, Tangerine)
        .Ball(0, 9.0f, 0, 1.4f, 0.5f, 1.4f, Cherry).Ball(0, 9.7f, 0, 0.5f, Lemon);

    /// <summary>
    /// The cream discs share x 1.5 and height 7.2 with the eyes, which lie on top of them as rims;
    /// keep the numbers in step.
    /// </summary>
    private static ToyRecipe Owl() => new ToyRecipe(8, "Owl") { Voice = 3 }
        .Ball(0, 4.8f, 0, 3.6f, 4.6f, 3.0f, Grape).Ball(0, 4.0f, -1.6f, 2.4f, 3.0f, 1.6f, Color.Rgb(200, 170, 255))
        .Ball(-3.4f, 4.4f, 0, 0.9f, 2.8f, 1.4f, Color.Rgb(110, 70, 200), 15).Ball(3.4f, 4.4f, 0, 0.9f, 2.8f, 1.4f, Color.Rgb(110, 70, 200), -15)
        .Ball(-1.5f, 7.2f, -2.0f, 1.5f, 1.5f, 0.6f, Cream).Ball(1.5f, 7.2f, -2.0f, 1.5f, 1.5f, 0.6f, Cream)
        .Eyes(0, 7.2f, -2.4f, 1.5f, 0.8f).Ball(0, 6.1f, -2.8f, 0.5f, 0.7f, 0.5f, Tangerine)
        .Ball(-2.3f, 9.5f, 0, 0.6f, 1.2f, 0.6f, Grape, 25).Ball(2.3f, 9.5f, 0, 0.6f, 1.2f, 0.6f, Grape, -25);

    /// <summary>
    /// The hat band is 1.62 wide from its middle against 1.6 for the hat. That small excess keeps
    /// its sides from lying in the same plane as the hat's, where the two colours would flicker.
    /// </summary>
    private static ToyRecipe Snowman() => new ToyRecipe(9, "Snowman") { Voice = 0 }
        .Ball(0, 2.6f, 0, 3.2f, White).Ball(0, 6.9f, 0, 2.4f, White).Ball(0, 6.9f, -2.2f, 0.3f, Ink).Ball(0, 5.9f, -2.2f, 0.3f, Ink)
        .Box(0, 9.0f, 0, 2.4f, 0.2f, 2.4f, Cherry).Box(0, 10.3f, 0, 1.6f, 1.3f, 1.6f, Cherry).Box(0, 9.6f, 0, 1.62f, 0.3f, 1.62f, Lemon)
        .Eyes(0, 8.4f, -1.6f, 0.8f, 0.45f).Ball(0, 7.6f, -2.6f, 0.35f, 0.35f, 1.0f, Tangerine).Box(0, 5.0f, -1.2f, 2.6f, 0.5f, 1.4f, Sky, 5);

    /// <summary>
    /// Has no Eyes call: two mint balls on a dark screen make the face. The screen and chest plate
    /// are thin boxes centred on the front surface, so half their depth, 0.1, stands out. Body and
    /// head meet exactly at height 6.8, so a change to either box needs the other moved.
    /// </summary>
    private static ToyRecipe Robot() => new ToyRecipe(10, "Robot") { Voice = 5 }
        .Box(-1.3f, 1.3f, 0, 0.8f, 1.3f, 0.8f, Grey).Box(1.3f, 1.3f, 0, 0.8f, 1.3f, 0.8f, Grey)
        .Box(0, 4.6f, 0, 2.8f, 2.2f, 2.0f, Sky).Box(0, 4.6f, -2.0f, 1.6f, 1.0f, 0.1f, Lemon)
        .Rod(-3.4f, 4.6f, 0, 0.55f, 1.8f, Grey, 10).Rod(3.4f, 4.6f, 0, 0.55f, 1.8f, Grey, -10)
        .Box(0, 8.6f, 0, 2.4f, 1.8f, 2.0f, Silver).Box(0, 8.6f, -2.0f, 1.9f, 1.2f, 0.1f, Color.Rgb(40, 60, 90))
        .Ball(-0.8f, 8.8f, -2.2f, 0.45f, Mint).Ball(0.8f, 8.8f, -2.2f, 0.45f, Mint).Box(0, 8.0f, -2.2f, 0.8f, 0.12f, 0.1f, Mint)
        .Rod(0, 11.0f, 0, 0.15f, 0.6f, Grey).Ball(0, 11.8f, 0, 0.5f, Cherry);

    /// <summary>
    /// Seen from the side, with its length along x. Wheels, hubs, window and lamps are placed only
    /// on the side facing the player, each layer a little further forward: wheel to -2.9, hub to
    /// -3.0. The eyes use x -0.4 because the cabin is centred there.
    /// </summary>
    private static ToyRecipe Car() => new ToyRecipe(11, "Racer") { Voice = 5 }
        .Box(0, 2.8f, 0, 5.0f, 1.3f, 2.4f, Cherry).Box(-0.4f, 5.0f, 0, 2.6f, 1.2f, 2.0f, Cherry)
        .Box(-0.4f, 5.0f, -2.05f, 2.0f, 0.8f, 0.1f, Sky).Ball(4.6f, 3.2f, -2.2f, 0.5f, Lemon).Ball(-4.9f, 3.0f, -2.2f, 0.4f, Tangerine)
        .Ball(-3.0f, 1.4f, -2.4f, 1.4f, 1.4f, 0.5f, Ink).Ball(3.0f, 1.4f, -2.4f, 1.4f, 1.4f, 0.5f, Ink)
        .Ball(-3.0f, 1.4f, -2.8f, 0.6f, 0.6f, 0.2f, Silver).Ball(3.0f, 1.4f, -2.8f, 0.6f, 0.6f, 0.2f, Silver)
        .Eyes(-0.4f, 5.1f, -2.2f, 0.9f, 0.5f).Box(0, 2.8f, -2.45f, 1.8f, 0.35f, 0.1f, White);

    /// <summary>
    /// The window is two flattened balls, the paler one smaller and 0.1 further forward. The flame
    /// reaches down to -1.0, below the zero height at which other toys have their feet, which
    /// matters when placing the root.
    /// </summary>
    private static ToyRecipe Rocket() => new ToyRecipe(12, "Rocket") { Voice = 3 }
        .Ball(0, 5.6f, 0, 2.4f, 5.0f, 2.4f, Silver).Ball(0, 9.6f, 0, 1.3f, 1.8f, 1.3f, Cherry)
        .Ball(0, 6.6f, -2.1f, 1.2f, 1.2f, 0.5f, Sky).Ball(0, 6.6f, -2.4f, 0.8f, 0.8f, 0.3f, Color.Rgb(180, 230, 255))
        .Box(-2.6f, 2.0f, 0, 0.6f, 1.8f, 1.0f, Cherry, -20).Box(2.6f, 2.0f, 0, 0.6f, 1.8f, 1.0f, Cherry, 20)
        .Rod(0, 0.8f, 0, 1.5f, 0.6f, Grape).Ball(0, -0.2f, 0, 1.0f, 0.8f, 1.0f, Tangerine).Ball(0, 3.6f, -2.2f, 0.4f, Lemon);

    /// <summary>
    /// Swims in profile towards negative x, with its tail at 5.0. Its Eyes call passes 0.0 where
    /// the other toys pass 0.6 to 1.8, since a side view has no left and right eye to spread apart.
    /// </summary>
    private static ToyRecipe Fish() => new ToyRecipe(13, "Fishy") { Voice = 2 }
        .Ball(0, 5.0f, 0, 4.2f, 3.2f, 2.2f, Sky).Ball(0.6f, 4.4f, -1.0f, 2.6f, 1.8f, 1.4f, Mint)
        .Ball(5.0f, 5.0f, 0, 0.8f, 2.4f, 0.6f, Tangerine, 0).Ball(-0.2f, 8.0f, 0, 2.0f, 0.8f, 0.4f, Tangerine, 15)
        .Eyes(-2.0f, 5.8f, -1.6f, 0.0f, 0.9f).Ball(-3.9f, 4.6f, -0.8f, 0.5f, 0.4f, 0.4f, Cherry)
        .Ball(0.8f, 2.0f, -0.6f, 1.2f, 0.5f, 0.3f, Tangerine, -30).Ball(1.6f, 5.0f, -2.1f, 0.5f, Lemon).Ball(2.6f, 4.0f, -1.9f, 0.4f, Lemon);

    /// <summary>
    /// The antenna knobs are placed by hand to meet the tilted rods. A tilt of 25 moves the left
    /// rod's top from straight above to about x -1.38, y 10.62, and the knob is at -1.45, 10.7. A
    /// new tilt or length needs new knob positions.
    /// </summary>
    private static ToyRecipe Ladybug() => new ToyRecipe(14, "Ladybug") { Voice = 1 }
        .Ball(0, 3.6f, 0, 4.2f, 3.4f, 3.4f, Cherry).Box(0, 3.8f, -3.3f, 0.12f, 3.0f, 0.2f, Ink)
        .Ball(-2.0f, 4.6f, -2.9f, 0.8f, Ink).Ball(2.0f, 4.6f, -2.9f, 0.8f, Ink).Ball(-2.4f, 2.4f, -2.7f, 0.7f, Ink).Ball(2.4f, 2.4f, -2.7f, 0.7f, Ink)
        .Ball(0, 7.4f, -0.6f, 2.2f, 1.9f, 1.9f, Ink).Eyes(0, 7.8f, -2.1f, 0.9f, 0.6f).Cheeks(0, 6.9f, -2.2f, 1.5f, 0.4f)
        .Rod(-1.0f, 9.8f, -0.4f, 0.12f, 0.9f, Ink, 25).Rod(1.0f, 9.8f, -0.4f, 0.12f, 0.9f, Ink, -25).Ball(-1.45f, 10.7f, -0.4f, 0.4f, Lemon).Ball(1.45f, 10.7f, -0.4f, 0.4f, Lemon);

    /// <summary>
    /// The head is shifted to x -0.6, so eyes and mouth carry the same shift. The four spikes step
    /// down from the head at 10.4 to 5.4 towards the tail, which its tilt of 25 lifts at the far
    /// end.
    /// </summary>
    private static ToyRecipe Dino() => new ToyRecipe(15, "Dino") { Voice = 4 }
        .Ball(0, 3.6f, 0.4f, 3.6f, 3.2f, 3.0f, Lime).Ball(0, 3.2f, -1.6f, 2.4f, 2.2f, 1.4f, Lemon)
        .Ball(4.0f, 2.2f, 1.0f, 2.4f, 1.0f, 1.0f, Lime, 25).Ball(-1.6f, 0.6f, -0.6f, 1.1f, 0.6f, 1.2f, Lime).Ball(1.6f, 0.6f, -0.6f, 1.1f, 0.6f, 1.2f, Lime)
        .Ball(-0.6f, 8.0f, -0.4f, 3.0f, 2.2f, 2.4f, Lime).Eyes(-0.6f, 8.7f, -2.1f, 1.0f, 0.65f).Box(-0.6f, 7.1f, -2.4f, 1.4f, 0.12f, 0.2f, Ink)
        .Ball(0.3f, 10.4f, 0.6f, 0.6f, Tangerine).Ball(1.8f, 9.8f, 0.8f, 0.6f, Tangerine).Ball(3.0f, 7.6f, 1.2f, 0.6f, Tangerine).Ball(3.6f, 5.4f, 1.4f, 0.6f, Tangerine);

    /// <summary>
    /// Has no separate head, so the face sits on the body. The two white balls in front, tilted in
    /// opposite directions, form the broken shell and hide the place where feet would be.
    /// </summary>
    private static ToyRecipe Chick() => new ToyRecipe(17, "Chick") { Voice = 4 }
        .Ball(0, 3.8f, 0, 3.6f, 3.8f, 3.2f, Lemon).Ball(0, 8.2f, 0, 0.4f, 0.9f, 0.4f, Lemon, 20).Ball(0.5f, 8.0f, 0, 0.4f, 0.8f, 0.4f, Lemon, -25)
        .Eyes(0, 5.0f, -2.7f, 1.2f, 0.7f).Ball(0, 3.8f, -3.3f, 0.8f, 0.5f, 0.6f, Tangerine).Cheeks(0, 3.9f, -2.9f, 2.1f, 0.5f)
        .Ball(-1.9f, 0.9f, -2.4f, 2.0f, 1.2f, 1.0f, White, -10).Ball(1.9f, 0.9f, -2.4f, 2.0f, 1.2f, 1.0f, White, 10)
        .Ball(-3.5f, 3.6f, 0, 0.8f, 1.6f, 1.2f, Gold, 30).Ball(3.5f, 3.6f, 0, 0.8f, 1.6f, 1.2f, Gold, -30);

    /// <summary>
    /// The shell is set back at z 0.6 and the head forward at -1.6, which keeps the face clear of
    /// it. The lime plates are centred close to the shell's curved front, so resizing the shell can
    /// swallow them.
    /// </summary>
    private static ToyRecipe Turtle() => new ToyRecipe(18, "Turtle") { Voice = 0 }
        .Ball(0, 3.4f, 0.6f, 4.4f, 3.0f, 3.4f, Color.Rgb(60, 170, 90)).Ball(-1.4f, 4.6f, -2.4f, 1.1f, 1.0f, 0.5f, Lime).Ball(1.4f, 4.6f, -2.4f, 1.1f, 1.0f, 0.5f, Lime).Ball(0, 2.6f, -2.8f, 1.1f, 1.0f, 0.5f, Lime)
        .Ball(-3.0f, 0.8f, -1.0f, 1.2f, 0.8f, 1.0f, Mint).Ball(3.0f, 0.8f, -1.0f, 1.2f, 0.8f, 1.0f, Mint)
        .Ball(0, 7.4f, -1.6f, 2.2f, 2.0f, 2.0f, Mint).Eyes(0, 7.9f, -3.2f, 0.9f, 0.6f).Cheeks(0, 7.0f, -3.3f, 1.5f, 0.4f);

    /// <summary>
    /// Shown from the side like the car, with wheels only on the near side. The eyes belong to the
    /// boiler: they share its x of -1.2 and lie just beyond its front at -1.8.
    /// </summary>
    private static ToyRecipe Train() => new ToyRecipe(19, "Choo-choo") { Voice = 5 }
        .Box(0, 3.0f, 0, 5.2f, 1.4f, 2.4f, Sky).Rod(-1.2f, 5.4f, 0, 1.8f, 1.3f, Cherry).Box(2.8f, 6.0f, 0, 2.0f, 1.8f, 2.4f, Cherry)
        .Box(2.8f, 6.3f, -2.45f, 1.2f, 0.9f, 0.1f, Lemon).Rod(-3.6f, 8.0f, 0, 0.7f, 1.3f, Ink).Ball(-3.6f, 9.8f, 0, 1.0f, 0.7f, 1.0f, Silver)
        .Ball(-3.0f, 1.4f, -2.4f, 1.3f, 1.3f, 0.45f, Grape).Ball(0.2f, 1.4f, -2.4f, 1.3f, 1.3f, 0.45f, Grape).Ball(3.4f, 1.4f, -2.4f, 1.3f, 1.3f, 0.45f, Grape)
        .Eyes(-1.2f, 5.8f, -1.9f, 0.8f, 0.5f).Ball(-5.2f, 3.2f, -1.8f, 0.5f, Lemon);

    /// <summary>
    /// Flies towards positive x, the opposite way to the fish, so propeller and eyes are on that
    /// side. A single box, 5.0 deep each way from its middle, passes through the body and makes
    /// both wings.
    /// </summary>
    private static ToyRecipe Plane() => new ToyRecipe(20, "Plane") { Voice = 3 }
        .Ball(0, 5.0f, 0, 5.0f, 1.8f, 1.8f, Lemon).Box(0.4f, 5.0f, -0.4f, 1.6f, 0.3f, 5.0f, Sky).Box(-4.4f, 6.6f, 0, 0.9f, 1.8f, 0.3f, Cherry, -15)
        .Box(-4.4f, 5.2f, 0, 0.6f, 0.25f, 2.2f, Sky).Ball(4.6f, 5.0f, 0, 0.7f, Cherry).Box(5.2f, 5.0f, -0.6f, 0.1f, 2.4f, 0.3f, Ink)
        .Ball(1.8f, 5.8f, -1.2f, 0.9f, 0.7f, 0.6f, Color.Rgb(180, 230, 255)).Eyes(2.6f, 4.8f, -1.5f, 0.6f, 0.4f);

    /// <summary>
    /// The face is on the stalk, not the cap. The stalk ends at 5.2, inside the cap that starts at
    /// 3.8, so its flat top stays hidden.
    /// </summary>
    private static ToyRecipe Mushroom() => new ToyRecipe(21, "Mushy") { Voice = 0 }
        .Rod(0, 2.6f, 0, 2.0f, 2.6f, Cream).Ball(0, 6.6f, 0, 4.6f, 2.8f, 4.0f, Cherry)
        .Ball(-2.4f, 7.4f, -2.8f, 0.8f, 0.6f, 0.4f, White).Ball(1.8f, 8.2f, -2.4f, 0.9f, 0.7f, 0.4f, White).Ball(3.2f, 6.2f, -2.2f, 0.6f, 0.5f, 0.4f, White).Ball(-0.2f, 9.0f, -1.4f, 0.7f, 0.5f, 0.4f, White)
        .Eyes(0, 3.2f, -1.9f, 0.8f, 0.55f).Cheeks(0, 2.3f, -1.9f, 1.3f, 0.4f);

    /// <summary>
    /// The tilts have the opposite signs to the ladybug's antennae: negative on the left swings the
    /// lower end outwards, so the legs spread at the ground.
    /// </summary>
    private static ToyRecipe Octopus() => new ToyRecipe(22, "Octo") { Voice = 2 }
        .Rod(-3.0f, 1.4f, -0.4f, 0.7f, 1.4f, Bubblegum, -25).Rod(-1.1f, 1.2f, -1.2f, 0.7f, 1.4f, Bubblegum, -8)
        .Rod(1.1f, 1.2f, -1.2f, 0.7f, 1.4f, Bubblegum, 8).Rod(3.0f, 1.4f, -0.4f, 0.7f, 1.4f, Bubblegum, 25)
        .Ball(0, 6.0f, 0, 4.0f, 4.2f, 3.6f, Bubblegum).Eyes(0, 6.8f, -3.1f, 1.3f, 0.8f).Cheeks(0, 5.4f, -3.3f, 2.3f, 0.5f)
        .Ball(-1.8f, 9.0f, -2.2f, 0.5f, Color.Rgb(255, 180, 220)).Ball(1.2f, 9.6f, -2.0f, 0.4f, Color.Rgb(255, 180, 220));

    /// <summary>
    /// The mane is added after the head yet appears behind it, because depth and not order decides
    /// what is seen. It ends at z -1.0, far behind the face, and is 1.2 wider than the head on each
    /// side, leaving a rim.
    /// </summary>
    private static ToyRecipe Lion() => Animal(23, "Lion", Gold, Cream, ears: (Tangerine, 1.0f, false))
        .Ball(0, 8.0f, 0.8f, 4.3f, 4.0f, 1.8f, Tangerine).Ball(0, 7.7f, -2.9f, 1.1f, 0.8f, 0.7f, Cream).Ball(0, 8.0f, -3.5f, 0.4f, Ink);

    /// <summary>
    /// The single eye is built of ever smaller balls, each pushed forward enough to show: white
    /// reaches -4.2, mint -4.7 and the pupil -4.85, with a tiny glint up and to one side. The teeth
    /// stand 0.1 in front of the mouth in the same way.
    /// </summary>
    private static ToyRecipe Monster() => new ToyRecipe(24, "Bloop") { Voice = 1 }
        .Ball(0, 4.8f, 0, 4.0f, 4.6f, 3.4f, Grape).Ball(-1.5f, 0.5f, -0.6f, 1.2f, 0.6f, 1.2f, Color.Rgb(110, 70, 200)).Ball(1.5f, 0.5f, -0.6f, 1.2f, 0.6f, 1.2f, Color.Rgb(110, 70, 200))
        .Ball(0, 6.4f, -2.6f, 1.6f, Color.white).Ball(0, 6.3f, -3.8f, 0.9f, Mint).Ball(0, 6.3f, -4.4f, 0.45f, Ink).Ball(0.3f, 6.7f, -4.7f, 0.15f, Color.white)
        .Box(0, 3.6f, -3.1f, 1.5f, 0.5f, 0.3f, Cherry).Box(-0.7f, 3.9f, -3.3f, 0.3f, 0.3f, 0.2f, White).Box(0.7f, 3.9f, -3.3f, 0.3f, 0.3f, 0.2f, White)
        .Ball(-2.2f, 9.4f, 0, 0.5f, 1.2f, 0.5f, Lime, 25).Ball(2.2f, 9.4f, 0, 0.5f, 1.2f, 0.5f, Lime, -25);

    /// <summary>
    /// The horn runs from 9.5 to 12.5 and so is rooted in the head, whose top is at 10.8. The
    /// mane's two locks mirror each other in place and tilt but differ in colour.
    /// </summary>
    private static ToyRecipe Unicorn() => Animal(25, "Unicorn", White, Color.Rgb(255, 230, 245), ears: (Bubblegum, 0.9f, false))
        .Ball(0, 11.0f, -0.6f, 0.55f, 1.5f, 0.55f, Gold).Ball(-2.8f, 8.8f, 0.8f, 0.9f, 2.0f, 1.0f, Grape, 20).Ball(2.8f, 8.8f, 0.8f, 0.9f, 2.0f, 1.0f, Sky, -20)
        .Ball(0, 7.5f, -2.9f, 1.2f, 0.8f, 0.7f, Color.Rgb(255, 200, 230));
}
