namespace Mibble.Engine;

/// <summary>The current world's seeded random numbers.</summary>
public static class Dice
{
    /// <summary>A number from 0 to 1.</summary>
    public static float Value => World.Current.Random.NextSingle();

    /// <summary>A whole number from min up to, but without, max; min when the range is empty.</summary>
    public static int Range(int min, int max) =>
        max >= min ? World.Current.Random.Next(min, max) : World.Current.Random.Next(max, min) + 1;

    public static float Range(float min, float max) => min + ((max - min) * Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
