namespace Mibble.Baker;

/// <summary>What a recipe makes: a model, clip, sound or picture that can be written as a standard file.</summary>
public interface IBakeable
{
    /// <summary>The file's path within the baked folder for a resource name, such as "models/NAME.glb".</summary>
    static abstract string PathOf(string name);

    byte[] Bake(string name);
}

/// <summary>Marks a static method without parameters that returns an <see cref="IBakeable"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RecipeAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>Marks a static method without parameters that yields a family of <see cref="Recipe"/>s.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RecipesAttribute : Attribute;

/// <summary>A resource's baked path and the way to make its bytes, which is taken only when the file is out of date.</summary>
public sealed record Recipe(string Path, Func<byte[]> Bake)
{
    public static Recipe Of<T>(string name, Func<T> make) where T : IBakeable => new(T.PathOf(name), () => make().Bake(name));
}
