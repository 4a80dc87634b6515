/*
 * Puts the dress controller through changes of clothes on a small wardrobe and checks what is
 * worn, what is drawn and which resources are still held. Change takes names to put on and, with a
 * minus, to take off, and applies them as one queue; Worn and Held give sorted names to compare.
 * Other tests prepare items themselves, wait until they are loaded and only then apply them. A
 * fresh pet wears the basic frock and fur, which return when nothing else takes their place.
 */
using KiruCommon.DressOrganization;
using KiruCommon.GlobalCommon;

namespace Mibble.Game.Tests;

public sealed class DressChangeTests : WardrobeTest
{
    /// <summary>
    /// Commas separate rounds and spaces separate items within one round. The basic frock cannot be
    /// taken off, and it stays away while the belt is worn. The dotted decoration needs a frock: it
    /// moves to the red one, but is lost with the gown and does not return with the next frock.
    /// </summary>
    [Theory]
    [InlineData("", "frock fur")]
    [InlineData("tuxedo", "fur tuxedo")]
    [InlineData("tuxedo, -tuxedo", "frock fur")]
    [InlineData("-frock -boots", "frock fur")]
    [InlineData("belt, tuxedo, -tuxedo", "belt fur")]
    [InlineData("gown wool boots, gown", "boots gown wool")]
    [InlineData("dotted, red_frock", "dotted fur red_frock")]
    [InlineData("dotted, gown, frock", "frock fur")]
    [InlineData("gown dotted", "fur gown")]
    [InlineData("dotted, dotted, -dotted", "frock fur")]
    public void ChangesLeaveWhatFitsTogetherAndSelectExactlyThat(string changes, string expected)
    {
        Start();
        string[] names = ["belt", "boots", "dotted", "frock", "fur", "gown", "red_frock", "tuxedo", "wool"];
        // Icons start out matching what is worn, so from here on the changes alone must keep them
        // right.
        Array.ForEach(names, name => Item(name).linkedUiIconItem = new Icon { Selected = Controller.StyleItemIsDressed(name) });

        Array.ForEach(changes.Split(','), change => Change(change));

        Assert.Equal(expected, Worn);
        Assert.Equal(expected, string.Join(' ', names.Where(name => Item(name).linkedUiIconItem!.Selected)));
        var renderers = Pet.GetAllInChildren<SkinnedMeshRenderer>();
        // The decoration is drawn on the frock's material and has no renderer of its own.
        Assert.Equal(
            expected.Split(' ').Except(["dotted"]),
            renderers.Select(r => Controller.GetDressStyleCategoryItemData(r.Node)!.Name).Order());
        // Clothes must hang on this pet's own skeleton, or they would not move with it.
        Assert.All(renderers, renderer => Assert.Contains(Pet.Child("mibble/Head"), renderer.Bones));
    }

    [Fact]
    public void AnItemThatClashesWithTwoOthersInTheQueueWinsHalfTheTime()
    {
        // The gown fits with neither the tuxedo nor the belt, while those two fit together. So
        // either the gown stays alone or both others do, and an even chance gives about 100 of
        // each in 200 rounds.
        Start();
        var outcomes = Enumerable.Range(0, 200).Select(_ =>
        {
            Change("gown tuxedo belt");
            return Worn;
        }).CountBy(worn => worn).ToDictionary();

        Assert.Equal(["belt fur tuxedo", "fur gown"], outcomes.Keys.Order());
        Assert.InRange(outcomes["fur gown"], 80, 120);
    }

    [Fact]
    public void ADecorationMovesToAnotherDressOfTheSameModel()
    {
        Start();
        Change("dotted");
        Change("red_frock");
        // The red frock keeps its own colour and takes over only the texture.
        Assert.Equal((new Color(1, 0, 0), "dots"), (MaterialOf("red_frock").Color, MaterialOf("red_frock").MainTexture?.Name));

        Change("-dotted");
        Assert.Null(MaterialOf("red_frock").MainTexture);
    }

    [Fact]
    public void PuttingItemsOnAndOffAHundredTimesHoldsOnlyWhatIsWorn()
    {
        Start();
        var gown = Item("gown").linkedModelItemInfo;
        // Listing each material twice makes one item use the same resource more than once, which
        // must not leave it held.
        gown.materialInfos = [.. gown.materialInfos, .. gown.materialInfos];
        string[] names = ["gown", "tuxedo", "dotted", "red_frock", "hat", "glasses", "belt", "frock"];
        var meshes = new HashSet<Mesh>();

        for (int i = 0; i < 100; i++)
        {
            Change($"{Dice.Pick(names)} {Dice.Pick(names)} -{Dice.Pick(names)}");
            // Collected every round, so that meshes whose renderers are long gone can be checked
            // for release.
            meshes.UnionWith(Pet.GetAllInChildren<SkinnedMeshRenderer>().Select(renderer => renderer.Mesh!));
        }

        Change(string.Join(' ', names.Select(name => $"-{name}")));
        // Removed nodes need an update before they are really gone.
        Step();

        // The dots still held are the texture of the fur, not of the decoration.
        Assert.Equal(("frock fur", "dots frock fur Toon"), (Worn, Held));
        Assert.Equal(2, meshes.Count(mesh => !mesh.IsReleased));
        Assert.Equal(2, Node.FindComponents<SkinnedMeshRenderer>().Count);
        // Cleaning also lets go of the basic set, which no change can take off.
        Controller.CleanDressCharacter(Pet);
        Assert.Equal("", Held);
    }

    [Theory]
    [InlineData("hat", "glasses")]
    [InlineData("glasses", "hat")]
    public void AnOffsetFollowsTheCharactersScaleWhileBothItemsAreWorn(string first, string second)
    {
        float Lift() => MaterialOf("hat").GetVector("_PosOffset").Y;
        Start();
        Change(first);
        Change(second);
        // The hat is raised only while the glasses are worn too, whichever came first. The lift is
        // 1 times the character's scale, so 3 at scale 3, and 0 once the glasses are off.
        Assert.Equal(1, Lift());

        Pet.LocalScale = new(3);
        Step();
        Assert.Equal(3, Lift());

        Change("-glasses");
        Assert.Equal(0, Lift());
    }

    [Fact]
    public void CharactersKeepTheirOwnDressAndACleanedOneLeavesNothing()
    {
        Start();
        var copy = MakePet();
        // The boots are queued for the first pet and left waiting while the controller turns to
        // the copy.
        Controller.PrepareAddStyleItem("boots", Item("boots"));
        Controller.SetDressCharacter(copy, "mibble");
        var shadow = Controller.mCharacterShadow!;
        // The shadow moves to the new character at once but stays hidden until that one is
        // dressed.
        Assert.Equal((copy.Child("mibble"), false), (shadow.followingRootTrans, shadow.Get<Renderer>()!.Enabled));

        Change("tuxedo");
        Assert.Equal(("fur tuxedo", true), (Worn, shadow.Get<Renderer>()!.Enabled));
        // Loaded but never put on, so cleaning the copy has to release the hat as well.
        Controller.PrepareAddStyleItem("hat", Item("hat"));
        StepUntil(() => Controller.AllWillAddedStyleItemsIsReady);
        Controller.SetDressCharacter(Pet, null);
        Controller.CleanDressCharacter(copy);
        // An empty change applies the boots that waited for the first pet, which the copy never
        // received.
        Change();

        Assert.Equal(("boots frock fur", "boots dots frock fur Toon"), (Worn, Held));
        Assert.Equal(["mibble"], copy.Children.Select(child => child.Name));
        Assert.Null(copy.Get<KiruRoleIdleAnimationPlayer>());
    }

    [Fact]
    public void ADesignedOutfitBecomesTheBasicSetThatRandomOutfitsFallBackOn()
    {
        Start();
        Change("glasses belt");
        // Maps tabs to icon names. The unknown icon and the unknown tab are passed over, so the
        // boots are not put on.
        Controller.PrepareDesignStyleItems(new Dictionary<string, string>
        {
            ["body"] = "fur_white",
            ["dress"] = "gown",
            ["shoes"] = "no such icon",
            ["wings"] = "boots",
        });
        Controller.ResetStyleItemDatas();
        Change();
        // The gown is now basic, but the belt is still worn and keeps it off.
        Assert.Equal("belt glasses wool", Worn);

        Controller.PrepareRandomStyleItems(false);
        Change();
        // The random outfit brings no fur of its own, so the body falls back on the wool.
        Assert.Matches("^boots (frock hat|gown hat|hat red_frock) wool$", Worn);

        Controller.PrepareRemoveStyleItemsByUICategory(Manager.DressUICategoryData("dress"));
        Change();
        // With the dress tab emptied, the basic dress returns, and that is now the gown.
        Assert.Equal("boots gown hat wool", Worn);
        // Basic items take up no slot in this count, so the gown leaves the mask at 0 while the
        // boots set the bit for the foot.
        Assert.Equal(0, Controller.CollectDressedUICategorySlotInfo(Manager.DressUICategoryData("dress")).slotMaskCode);
        var shoes = Controller.CollectDressedUICategorySlotInfo(Manager.DressUICategoryData("shoes"));
        Assert.Equal((1 << (int)KiruDressSlot.Foot, 1), (shoes.slotMaskCode, shoes.slotLayerMaskCodes[(int)KiruDressSlot.Foot]));
    }

    /// <summary>
    /// Boots alone give dots, and adding either the tuxedo or the hat turns that to stripes, so the
    /// answer depends on the whole outfit.
    /// </summary>
    [Theory]
    [InlineData("boots", "dots")]
    [InlineData("boots tuxedo", "stripes")]
    [InlineData("boots hat", "stripes")]
    public void TheHeaviestPackChoosesThePhotoBackgroundAndTheLaterOneOnATie(string items, string background)
    {
        Start();
        Change(items);
        Assert.Equal([background], Controller.DressPriorityBackgroundNames!);
    }

    [Fact]
    public void SwitchingSkinSwapsTheTexturesOfTheItemsThatListIt()
    {
        Start();
        Controller.PrepareSwitchSkin((KiruDressSkinCategoryItemData)Manager.SkinCategoryData!.ItemDatas["striped"]);
        // The new textures load over several steps, and the skin may be applied only when they are
        // there.
        Assert.False(Controller.AllWillSwitchSkinItemsIsReady);
        StepUntil(() => Controller.AllWillSwitchSkinItemsIsReady);
        Controller.UpdateDressSkin();

        Assert.True(Controller.StyleItemIsSkinned("striped"));
        // The fur's dots give way to stripes and must then be released.
        Assert.Equal(("stripes", "frock fur stripes Toon"), (MaterialOf("fur").MainTexture?.Name, Held));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void NewClothesSparkleWithOneSoundAndStopTheSuitEffect(bool isMuted, int sounds)
    {
        Start();
        var suitEffect = new Node("Suit").Add(new ParticleEmitter { Loop = true });
        (Controller.MainCharacterSuitEffect, Controller.DressSoundEffectDisabled) = (suitEffect, isMuted);
        Controller.DressLightEffectObjectPrefab = new Template("Sparkle", root =>
        {
            root.Add<KiruSkinnedMeshParticleEffect>();
            root.Add(new SoundSource { Clip = new SoundClip("chime", 8000, 1, 8000) });
        });
        Controller.DressShowPhotoSuitEffect();
        Assert.InRange(suitEffect.Particles.Length, 50, 149);

        Change("wool hat boots", withEffect: true);

        // Three items go on but the wool gets no sparkle, and the two that sparkle share one
        // sound, or none when muted.
        Assert.Equal(
            ["hat", "boots"], Pet.GetAllInChildren<KiruSkinnedMeshParticleEffect>().Select(effect => effect.Node.Parent!.Name));
        Assert.Equal(sounds, Pet.GetAllInChildren<SoundSource>().Count(source => source.IsPlaying));
        Assert.False(suitEffect.IsEmitting);
    }
}
