using System.Reflection;
using System.Text.Json.Nodes;
using Mibble.Content;

namespace Mibble.Baker.Tests;

public sealed class OutfitBudgetTests
{
    // About 15,000 triangles a dressed pet, with a little room for a new item before the budget is reached.
    private const int DressedPetBudget = 15_600;

    [Fact]
    public void EveryPetInItsHeaviestOutfitKeepsNearTheBudget()
    {
        // Each group is worn at once, one item of it: a suit and a dress both take the chest.
        Type[][] worn = [[typeof(Suits), typeof(Dresses)], [typeof(Glasses)], [typeof(Neckwear)], [typeof(Ornaments)],
            [typeof(Headwear)], [typeof(Shoes)]];
        var heaviest = worn.Sum(group => group.SelectMany(Models).Max(Triangles));
        var pets = PetModels.Items().Where(recipe => !recipe.Path.Contains("/pet_")).GroupBy(recipe => recipe.Path[^7..^4])
            .ToDictionary(pet => pet.Key, pet => pet.Sum(part => Triangles(part.Bake())));

        Assert.Equal(6, pets.Count);
        Assert.All(pets, pet => Assert.True(pet.Value + heaviest <= DressedPetBudget,
            $"pet {pet.Key} dressed at its heaviest has {pet.Value + heaviest} triangles"));
    }

    private static IEnumerable<byte[]> Models(Type type) => type.GetMethods(BindingFlags.Static | BindingFlags.Public)
        .Where(method => method.IsDefined(typeof(RecipeAttribute)))
        .Select(method => ((Figure)method.Invoke(null, null)!).Bake(method.Name));

    private static int Triangles(byte[] glb)
    {
        var length = BitConverter.ToInt32(glb, 12);
        var document = JsonNode.Parse(glb.AsSpan(20, length))!;
        var accessors = document["accessors"]!.AsArray();
        return document["meshes"]!.AsArray().SelectMany(mesh => mesh!["primitives"]!.AsArray())
            .Sum(primitive => accessors[(int)primitive!["indices"]!]!["count"]!.GetValue<int>() / 3);
    }
}
