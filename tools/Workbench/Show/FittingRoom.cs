/*
 * Puts wardrobe items on a figure by driving the shared KiruDressController and stepping the world
 * by hand until its loading is done. Dress calls Open, which reuses a controller that exists or
 * else registers the asset data through Configure before it loads the catalogue.
 */
using KiruCommon.DressOrganization;

namespace Mibble.Workbench;

/// <summary>Dresses a figure through the game's own dress controller, outside a running game.</summary>
internal static class FittingRoom
{
    private const int MostSteps = 600;

    /// <summary>Has the game's data register the wardrobe's tabs, unless that has been done.</summary>
    public static void Configure()
    {
        if (!KiruDressAssetManager.SharedManager.AllAssetDataInited)
        {
            GameData.SharedData.Init();
        }
    }

    /// <summary>The controller with the catalogue loaded.</summary>
    public static KiruDressController Open()
    {
        if (KiruDressController.SharedController is { } open)
        {
            return open;
        }

        Configure();
        var controller = new Node(nameof(FittingRoom)).Add<KiruDressController>();
        controller.PrepareDressDatas();
        StepUntil(() => controller.AllsDressDataPrepareIsReady, "The wardrobe catalogue");
        return controller;
    }

    /// <summary>
    /// Queues the items, waits for them all together, and only then applies them to the figure. An
    /// unknown name throws after the figure has already been handed to the controller.
    /// </summary>
    public static void Dress(Node figure, IReadOnlyList<string> items)
    {
        var controller = Open();
        controller.SetDressCharacter(figure, null);
        figure.Get<KiruCommon.GlobalCommon.KiruRoleIdleAnimationPlayer>()?.DestroyNow();
        foreach (string name in items)
        {
            var item = KiruDressAssetManager.SharedManager.FindStyleItemData(name);
            controller.PrepareAddStyleItem(name, item ?? throw new UsageException($"No wardrobe item is named \"{name}\"."));
        }

        StepUntil(() => controller.AllWillAddedStyleItemsIsReady, string.Join(", ", items));
        controller.UpdateStyleItems(false, false, true);
    }

    /// <summary>
    /// The condition is tested before each step, so what is already loaded costs none. The step
    /// limit turns a load that never finishes into a usage error instead of an endless loop.
    /// </summary>
    public static void StepUntil(Func<bool> isLoaded, string what)
    {
        for (int step = 0; !isLoaded(); step++)
        {
            World.Current.Step();
            if (step > MostSteps)
            {
                throw new UsageException($"{what} does not load.");
            }
        }
    }
}
