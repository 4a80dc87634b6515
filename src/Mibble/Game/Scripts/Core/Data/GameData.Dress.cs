/*
 * Describes the dress-up categories and hands them to the shared KiruDressAssetManager. Lower-case
 * category names tie everything together: UINames derives them from the enum members, while the
 * tab table and the string arrays spell them out by hand, so a renamed member must be changed in
 * those places too. InitDressConfiguration registers the tabs, then the light effects, then the
 * pet's pose chooser; the other members answer lookups by category or name.
 */
using KiruCommon.DressOrganization;
using KiruCommon.GlobalCommon;
using static GameDressSubCategory;

public partial class GameData
{
    /// <summary>
    /// Holds the tabs that have an icon. body, ear and tail are left out, so
    /// DressUICategoryAllowCleaned refuses to strip the pet's own parts; a null name is refused as
    /// well.
    /// </summary>
    private static readonly string[] mDressAllowCleanUICategories =
        ["dress", "headwear", "suit", "ornaments", "glass", "choker", "shoes"];

    private static readonly string[] mDressSupportChangeColorCategories =
        ["choker", "dress", "headwear", "ornaments", "shoes", "suit"];

    // The pet's own parts are tabs without an icon, which the dress-up scene does not show.
    private static readonly (string Name, string Icon)[] mDressTabs =
    [
        ("body", ""),
        ("ear", ""),
        ("tail", ""),
        ("suit", "mibble_dressup_btn_suit"),
        ("glass", "mibble_dressup_btn_glass"),
        ("choker", "mibble_dressup_btn_choker"),
        ("ornaments", "mibble_dressup_btn_bag"),
        ("headwear", "mibble_dressup_btn_headdress"),
        ("shoes", "mibble_dressup_btn_shoes"),
        ("dress", "mibble_dressup_btn_dress"),
    ];

    /// <summary>
    /// Keeps insertion order, so GetCategoryName finds Ear under Base before Dressup. Both give
    /// "ear", because the name depends on the member alone.
    /// </summary>
    private readonly OrderedDictionary<GameDressMainCategory, Dictionary<GameDressSubCategory, string>> mDressCategoryStepInfos = new()
    {
        [GameDressMainCategory.Base] = UINames(GameDressSubCategory.Body, Ear, Tail),
        [GameDressMainCategory.Dressup] =
            UINames(GameDressSubCategory.Body, Ear, Tail, Dress, Headwear, Glass, Shoes, Choker, Suit, Ornaments),
        [GameDressMainCategory.Makeup] =
            UINames(eyebrow, lipstick, lip_gloss, cheek, eyeshadow, eyeliner, eyelash, eyecolor, painting),
        [GameDressMainCategory.Spa] = UINames(cleanser, corneum, pimple, mask, steam, pouch, concealer, perfume),
        [GameDressMainCategory.Skins] = UINames(Skin),
    };

    public GameDressMainCategory[] DressCategoryStepOrders { get; } = [GameDressMainCategory.Dressup];

    /// <summary>
    /// Null when the category has no entry, so callers must check.
    /// </summary>
    public Dictionary<GameDressSubCategory, string>? DressUISubCategoryInfos(GameDressMainCategory pCategory) =>
        mDressCategoryStepInfos.GetValueOrDefault(pCategory);

    /// <summary>Whether the items of a UI category may be taken off.</summary>
    public bool DressUICategoryAllowCleaned(string? pName) => mDressAllowCleanUICategories.Contains(pName);

    public bool GetDressSupportChangeColor(string? pName) => mDressSupportChangeColorCategories.Contains(pName);

    /// <summary>A sub-category's UI name, or the empty text when no step has it.</summary>
    public string GetCategoryName(GameDressSubCategory pCategory) =>
        mDressCategoryStepInfos.Values.FirstOrDefault(step => step.ContainsKey(pCategory))?[pCategory] ?? "";

    /// <summary>
    /// Ornaments becomes "ornaments" and eyebrow stays as it is. Listing a member twice in one call
    /// makes ToDictionary throw.
    /// </summary>
    private static Dictionary<GameDressSubCategory, string> UINames(params GameDressSubCategory[] pCategories) =>
        pCategories.ToDictionary(category => category, category => category.ToString().ToLowerInvariant());

    private void InitDressConfiguration()
    {
        var manager = KiruDressAssetManager.SharedManager;
        foreach (var (name, icon) in mDressTabs)
        {
            var button = new KiruUIFrameSpriteButtonData(icon, "", "");
            // The tab's name doubles as the one style category it covers, so the "glass" tab holds
            // just "glass".
            manager.AddUICategoryData(new KiruUIDressStyleCategoryData(name, button, [name]));
        }

        string[] sparkleWhenDressed = ["headwear", "suit", "ornaments", "glass", "choker", "shoes", "dress"];
        // The list supplies the keys, and the lambda gives false for each of the seven.
        manager.InitLightEffectCategoryConfigurationDatas(
            sparkleWhenDressed.ToDictionary(category => category, _ => false), ["dress", "tops", "skirt", "pants", "shoes"]);
        // Passes the chooser object itself, which InitPetAnimations fills with poses.
        manager.InitRoleAnimationConfigurationDatas(CharacterDressPoseAnimPlayerData);
    }
}
