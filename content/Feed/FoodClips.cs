/*
 * Animates each food over the eating time that FoodModels sets, differing only in the tilt at
 * which it is held. Eaten relies on the models naming their parts "Bite 1" onwards, and it shares
 * its bite times with the pet's eating clips, which keeps mouth and food together.
 */
namespace Mibble.Content;

/// <summary>The foods as they are eaten: each pops into the pet's paws and loses a bite each time the pet bites.</summary>
public static class FoodClips
{
    [Recipe("feed/food_01")]
    public static Clip Cake() => Eaten(Pose.Turn("Food", y: 30));

    [Recipe("feed/food_02")]
    public static Clip Carrot() => Eaten(Pose.Turn("Food", x: -45, z: 20));

    [Recipe("feed/food_03")]
    public static Clip Coconut() => Eaten(Pose.Turn("Food", x: 15));

    [Recipe("feed/food_04")]
    public static Clip Donut() => Eaten(Pose.Turn("Food", x: -10));

    [Recipe("feed/food_05")]
    public static Clip Ice() => Eaten(Pose.Turn("Food", z: 10));

    private static Clip Eaten(Pose held)
    {
        float end = FoodModels.EatingSeconds;
        // The tilt is added to each key, or the food would turn while it grows and shrinks.
        var clip = new Clip(end)
            .Key(0, Pose.Scale("Food", 0.01f) + held)
            .Key(0.3f, Pose.Scale("Food", 1) + held, Ease.OutBack)
            .Hold(end - 0.35f)
            .Key(end - 0.1f, Pose.Scale("Food", 0.01f) + held, Ease.InBack).Stay();
        for (int bite = 0; bite < FoodModels.Bites.Length; bite++)
        {
            float time = FoodModels.Bites[bite];
            // For the bite at 0.85, "Bite 1" is switched off by 0.87, inside a squash that runs
            // from 0.83 to 1.10.
            clip = clip.Field($"Bite {bite + 1}", "Active", (0, 1), (time, 1), (time + 0.02f, 0))
                .Pulse(time - 0.02f, time + 0.25f, Pose.Squash("Food", 0.12f) + Pose.Move("Food", y: -0.1f));
        }

        return clip;
    }
}
