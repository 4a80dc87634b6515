/*
 * Plans a job for each finished file and then for each recipe whose path no finished file has
 * taken. Plan fills the set of finished paths before it looks at recipes, which it finds by
 * reflection among this assembly's static methods. RecipesOf turns a marked method into recipes
 * without baking them; the bytes are made only when a job runs.
 */
using System.Reflection;

namespace Mibble.Baker;

/// <summary>Bakes the C# recipes. A finished file under a content folder's Files, at the same path, takes a recipe's place.</summary>
public sealed class RecipeStep : IBakeStep
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public IEnumerable<BakeJob> Plan(BakeContext context)
    {
        var finished = new HashSet<string>();
        foreach (string file in context.Sources("*"))
        {
            // The limit of 3 keeps later slashes whole: "Meadow/Files/models/tree.glb" gives the
            // path "models/tree.glb".
            if (BakeContext.Relative(context.ContentFolder, file).Split('/', 3) is [_, "Files", var path])
            {
                finished.Add(path);
                yield return new(path, [file], output => output.Write(path, File.ReadAllBytes(file)));
            }
        }

        foreach (var method in typeof(RecipeStep).Assembly.GetTypes().SelectMany(type => type.GetMethods(Statics)))
        {
            foreach (var recipe in RecipesOf(method).Where(recipe => !finished.Contains(recipe.Path)))
            {
                string[] inputs = context.Code.FilesBehind(method.DeclaringType!);
                yield return new(recipe.Path, inputs, output => output.Write(recipe.Path, recipe.Bake()));
            }
        }
    }

    private static IEnumerable<Recipe> RecipesOf(MethodInfo method)
    {
        if (method.GetCustomAttribute<RecipeAttribute>() is { } single)
        {
            var make = method.CreateDelegate(typeof(Func<>).MakeGenericType(method.ReturnType));
            var of = typeof(Recipe).GetMethod(nameof(Recipe.Of))!.MakeGenericMethod(method.ReturnType);
            return [(Recipe)of.Invoke(null, [single.Name, make])!];
        }

        // A family method is called here, at each planning, so costly work belongs in the Bake of
        // its recipes.
        return method.IsDefined(typeof(RecipesAttribute)) ? method.CreateDelegate<Func<IEnumerable<Recipe>>>()() : [];
    }
}
