/*
 * Provides the wardrobe tests with content on disk, a controller, a pet and helpers to drive them.
 * The constructor points the resources and user folders into a temporary folder, where nothing is
 * baked yet; a test calls Bake, or Start, which also loads the result and dresses the pet. Change
 * then swaps items, and Worn and Held show the outcome. Bake, Start and Change share names: the
 * bones of the pet, the models on disk and the items of the catalogue have to agree.
 */
using KiruCommon.DressOrganization;
using Mibble.Baker;

namespace Mibble.Game.Tests;

/// <summary>A small wardrobe, baked into a temporary folder, with a controller and a pet to dress.</summary>
public abstract class WardrobeTest : WorldTest
{
    /// <summary>
    /// Three documents: the categories, then the packs daily and party. An item without a model
    /// entry uses the model of its own name, so Bake has to write one for it; red_frock borrows the
    /// frock and dotted lies on it, so neither has a file. The blank line at the end makes the text
    /// finish with a line break, so that added text starts on a line of its own.
    /// </summary>
    private const string Catalogue = """
        skins: [plain, striped]
        categories:
          body: {slots: {Chest: 7}}
          dress: {slots: [Chest, Waist], weight: 1}
          suit: {slots: [Chest], weight: 3, optional: 1}
          shoes: {slots: [Foot], weight: 1}
          headwear: {slots: [Hat], weight: 2}
          glass: {slots: [Glass], optional: 1}
          ornaments: {optional: 1}
        ---
        pack: daily
        atlas: Icons
        backgrounds: [dots]
        items:
          body:
            fur: {basic: true, skins: {plain: {_MainTex: dots}, striped: {_MainTex: stripes}}}
            wool: {icon: fur_white}
          dress:
            frock: {basic: true}
            red_frock: {model: frock, set: {_Color: ff0000}}
            gown: {set: {_MainTex: stripes}}
          shoes: {boots: {}}
          glass: {glasses: {}}
          ornaments:
            dotted: {on: frock, set: {_MainTex: dots}}
            belt: {slots: [Waist]}
        ---
        pack: party
        backgrounds: [stripes]
        items:
          suit: {tuxedo: {}}
          headwear: {hat: {offsets: {glasses: [0, 1, 0]}}}

        """;

    /// <summary>
    /// The sprites of the atlas, one for each item of the daily pack; wool appears as fur_white,
    /// the name its icon entry gives. The party pack names no atlas, so its items are absent.
    /// </summary>
    private readonly List<string> icons = ["fur", "fur_white", "frock", "red_frock", "gown", "boots", "glasses", "dotted", "belt"];

    protected WardrobeTest()
    {
        // Content and user data both go below Folder, which Dispose deletes. Folder is set by its
        // initializer, which runs before this body.
        Resources.Root = Path.Combine(Folder, "content");
        Device.Configure(UserFolders.Under(Folder));
        GameData.SharedData.Init();
        Pet = MakePet();
        Controller = new Node("Dress").Add(new KiruDressController
        {
            CharacterShadowObjectPrefab = new Template("Shadow", root => root.Add<QuadRenderer>()),
        });
    }

    protected static KiruDressAssetManager Manager => KiruDressAssetManager.SharedManager;

    protected string Folder { get; } = Directory.CreateTempSubdirectory("mibble-wardrobe").FullName;

    protected KiruDressController Controller { get; }

    protected Node Pet { get; }

    /// <summary>The current character's items, in alphabetical order.</summary>
    protected string Worn =>
        string.Join(' ', Controller.mDressedSytleItemLinkedRenderers.Keys.Where(Controller.StyleItemIsDressed).Order());

    /// <summary>The names in the pools of models, materials and textures, in alphabetical order.</summary>
    protected static string Held => string.Join(' ', Manager.LoadedModelBundleDatas.Keys
        .Concat(Manager.LoadedMaterialBundleDatas.Keys).Concat(Manager.LoadedTextureBundleDatas.Keys).Order());

    /// <summary>
    /// The base class shuts the world down first, while the files it may still use exist.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// The names and their nesting, Head below mibble, repeat the rig that Bake gives the models,
    /// and "mibble" is also the name passed to SetDressCharacter.
    /// </summary>
    protected static Node MakePet()
    {
        var pet = new Node("Pet");
        _ = new Node("Head", new Node("mibble", pet));
        return pet;
    }

    /// <summary>
    /// The catalogue must be loaded first. The ! checks nothing at run time, so a null result would
    /// surface only where the caller uses it.
    /// </summary>
    protected static KiruDressStyleCategoryItemData Item(string name) => Manager.FindStyleItemData(name)!;

    /// <summary>Bakes the wardrobe, whose last pack the text may go on with.</summary>
    protected void Bake(string more = "")
    {
        // One box bound to the Head bone serves as every model; the files differ in name alone.
        var figure = new Figure(Solid.Box(1, 1, 1, steps: 1).Bone("Head"), new Rig().Add("mibble").Add("Head", "mibble"));
        foreach (string name in "fur wool frock gown boots glasses belt tuxedo hat".Split(' '))
        {
            Put($"models/{name}.glb", figure.Bake(name));
        }

        Array.ForEach(["dots", "stripes", "page"], name => Put($"textures/{name}.png", new Texture(2, 2).EncodePng()));
        // All icons share the same pixel of the single page, since the tests look at names and
        // pages and not at pictures.
        var sprites = icons.ToDictionary(icon => icon, _ => new { page = 0, x = 0, y = 0, width = 1, height = 1 });
        // The member names of these anonymous types become the keys of the JSON, so renaming the
        // local variable sprites would change the file.
        Put("atlases/Icons.json",
            System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(new { scale = 1, pages = new[] { "page" }, sprites }));

        // The baker reads the sources from the same root that its output goes to, so they have to
        // be written before this. When it throws on a faulty entry, none of its output is written.
        var output = new BakeOutput();
        WardrobeBaker.Bake([("test.wardrobe.yaml", Catalogue + more)], new ResourceFolder(Resources.Root), output);
        output.Files.ToList().ForEach(file => Put(file.Key, file.Value));
    }

    /// <summary>Loads the catalogue and gives the pet its basic dress, as the first scene switch does.</summary>
    protected void Start(string more = "")
    {
        // The order matters: the basic dress cannot be prepared before the catalogue is loaded,
        // and it is put on only by the last call, once its assets are ready.
        Bake(more);
        Controller.PrepareDressDatas();
        StepUntil(() => Controller.AllsDressDataPrepareIsReady);
        Controller.SetDressCharacter(Pet, "mibble");
        Controller.PrepareBasicDress();
        StepUntil(() => Controller.AllBasicDressPrepareIsReady);
        Controller.UpdateStyleItems(false, false, true);
    }

    /// <summary>Puts on the items of a list, and takes off those that start with a minus.</summary>
    protected void Change(string items = "", bool withEffect = false)
    {
        // Changes are only queued here and take effect together in the one update below. "-tuxedo
        // gown" queues a removal and an addition; an empty list queues nothing but still updates.
        foreach (string name in items.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The delegate type is spelled out because it gives the two method groups of the
            // conditional a common type.
            Action<string, KiruDressStyleCategoryItemData> queue =
                name[0] == '-' ? Controller.PrepareRemoveStyleItem : Controller.PrepareAddStyleItem;
            queue(name.TrimStart('-'), Item(name.TrimStart('-')));
        }

        StepUntil(() => Controller.AllWillAddedStyleItemsIsReady);
        Controller.UpdateStyleItems(withEffect, false, true);
    }

    /// <summary>
    /// The item has to be worn, since the material is read from its renderer.
    /// </summary>
    protected Material MaterialOf(string item) => Controller.mDressedSytleItemLinkedRenderers[item].Material!;

    // Downloads take real time, so this is bounded by the clock and not by a number of steps.
    protected void StepUntil(Func<bool> condition)
    {
        // The condition is tested before each step, so one that already holds costs no step.
        for (var end = DateTime.UtcNow.AddMinutes(1); !condition(); Thread.Yield())
        {
            Assert.True(DateTime.UtcNow < end, "It never happened.");
            Step();
        }
    }

    /// <summary>
    /// Takes a path relative to the resource root, creates the folders it needs and overwrites a
    /// file that is already there.
    /// </summary>
    private static void Put(string path, byte[] bytes)
    {
        string file = Path.Combine(Resources.Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>
    /// Stores what it is given and draws nothing, so that a test can read it back.
    /// </summary>
    protected sealed class Icon : IKiruUIDressIconWidget
    {
        public KiruDressIconCategoryItemData? ItemData { get; set; }

        public bool Selected { get; set; }
    }
}
