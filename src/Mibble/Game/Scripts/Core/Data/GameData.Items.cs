/*
 * Catalogues the game's items and sorts them into groups. InitItemsData gives each catalogued item
 * its profit, default count and show type in mConsumeCategoryDatas, which the count methods
 * consult before they trust a stored number. The group arrays decide which counts
 * LoadConsumeCounts loads and which it then sets to Unlimited, so a new counted item needs both a
 * row and a place in a group.
 */
using static GameItemId;

public partial class GameData
{
    /// <summary>
    /// Static initialisers run from top to bottom, so the group arrays must stay above
    /// mAllCategorys. Below it they would still be null when it spreads them, and the type would
    /// fail to initialise.
    /// </summary>
    private static readonly GameItemId[] mFoodCategorys = [Feed_Carrot, Feed_Coconut, Feed_Cake, Feed_Donut, Feed_Ice];

    private static readonly GameItemId[] mParkCategorys =
        [Park_Flower, Park_Ball, Park_Millionaire, Park_Bubbles, Park_Skipping, Park_Balloon, Park_Jump, Park_Pumpkin];

    private static readonly GameItemId[] mBedroomCategorys =
    [
        Bedroom_Radio, Bedroom_Radio_2, Bedroom_Nipple, Bedroom_Clock,
        Bedroom_Blankets, Bedroom_Blankets_2, Bedroom_Cubs, Bedroom_Cubs_2,
    ];

    private static readonly GameItemId[] mBathroomCategorys =
        [Bathroom_Brush, Bathroom_Sponge, Bathroom_Showers, Bathroom_Tower, Bathroom_Perfume];

    private static readonly GameItemId[] mCategorysDressColor = [Dress_Blue, Dress_Red];

    /// <summary>The items that have a saved count. The clinic's tools have none.</summary>
    private static readonly GameItemId[] mAllCategorys =
    [
        Scene_Gift, Ticket_Park, Ticket_Race,
        .. mFoodCategorys, .. mParkCategorys, .. mBedroomCategorys, .. mBathroomCategorys, .. mCategorysDressColor,
    ];

    private readonly Dictionary<GameItemId, ConsumeItemData> mConsumeCategoryDatas = [];
    /// <summary>
    /// Five places 120 apart, centred on x = 0; default is the middle one. StatusValueObjsPos hands
    /// out this same array, so a write by a caller changes it for everyone.
    /// </summary>
    private readonly Vector3[] mStatusValueObjsPos = [new(-240, 0, 0), new(-120, 0, 0), default, new(120, 0, 0), new(240, 0, 0)];

    public Vector3[] StatusValueObjsPos => mStatusValueObjsPos;

    public ConsumeItemData? getConsumeItemData(GameItemId pItem) => mConsumeCategoryDatas.GetValueOrDefault(pItem);

    private void InitItemsData()
    {
        // Gifts and tickets start at 0 and have to be earned. The remaining rows default to
        // Unlimited.
        AddRows(0, ConsumeShowType.HasShowCount, (Scene_Gift, 0), (Ticket_Park, 0), (Ticket_Race, 0));
        AddRows(Unlimited, ConsumeShowType.HasShowCount,
            (Feed_Carrot, 20), (Feed_Coconut, 17), (Feed_Cake, 32), (Feed_Donut, 15), (Feed_Ice, 23),
            (Park_Flower, 12), (Park_Ball, 10), (Park_Millionaire, 12), (Park_Bubbles, 10),
            (Park_Skipping, 12), (Park_Balloon, 10), (Park_Jump, 12), (Park_Pumpkin, 12));
        // Bedroom items differ from the others by HasHideCount.
        AddRows(Unlimited, ConsumeShowType.HasHideCount,
            (Bedroom_Radio, 12), (Bedroom_Radio_2, 18), (Bedroom_Nipple, 14), (Bedroom_Clock, 14),
            (Bedroom_Blankets, 12), (Bedroom_Blankets_2, 18), (Bedroom_Cubs, 12), (Bedroom_Cubs_2, 18));
        AddRows(Unlimited, ConsumeShowType.HasShowCount,
            (Bathroom_Brush, 16), (Bathroom_Sponge, 25), (Bathroom_Showers, 25), (Bathroom_Tower, 18), (Bathroom_Perfume, 16),
            (Clinic_Clips, 14), (Clinic_DrugSpray, 14), (Clinic_Heartbeat, 8), (Clinic_Magnifier, 20),
            (Clinic_Medication, 8), (Clinic_Syringes, 8), (Clinic_Thermometer, 8), (Clinic_XrayMachine, 20),
            (Dress_Blue, 0), (Dress_Red, 0));
    }

    private void AddRows(int pDefaultCount, ConsumeShowType pShowType, params (GameItemId Item, int Profit)[] pRows)
    {
        foreach (var (item, profit) in pRows)
        {
            // Add throws on a repeated key, so an item may have one row and InitItemsData may run
            // once per instance. The row (Feed_Cake, 32) becomes a profit of 32 with the default
            // Unlimited.
            mConsumeCategoryDatas.Add(item, new ConsumeItemData(item, profit, pDefaultCount, pShowType));
        }
    }
}
