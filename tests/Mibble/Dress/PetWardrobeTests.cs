/*
 * Dresses the game's real pet in each kitty's base outfit in turn, with the shipped controller and
 * catalogue, and checks that exactly that outfit is worn.
 */
using KiruCommon.DressOrganization;

namespace Mibble.Game.Tests;

public sealed class PetWardrobeTests : WorldTest
{
    [Fact]
    public void EachPetsBaseDressIsInTheGamesCatalogueAndReplacesTheOneBefore()
    {
        var data = GameData.SharedData;
        data.Init();
        var controller = Resources.Load<Template>("dress_controller")!.Instantiate().Require<KiruDressController>();
        var pet = Resources.Load<Template>("pet")!.Instantiate();
        controller.PrepareDressDatas();
        Run(1);
        controller.SetDressCharacter(pet, data.CharacterRootBoneName);
        Assert.NotNull(controller.mCharacterShadow!.followingRootTrans);

        foreach (var dress in data.KittyBaseDress.Values)
        {
            controller.PrepareDesignStyleItems(dress);
            controller.ResetStyleItemDatas();
            // Loading takes a varying number of steps. The limit makes an item that never loads
            // fail the comparison below instead of hanging the test.
            for (int step = 0; step < 60 && !controller.AllWillAddedStyleItemsIsReady; step++)
            {
                Step();
            }

            controller.UpdateStyleItems(false, false, true);
            // Compares order as well as names, and anything left from the previous kitty would
            // show up as an extra key.
            Assert.Equal(dress.Values, controller.mDressedSytleItemLinkedRenderers.Keys);
        }
    }
}
