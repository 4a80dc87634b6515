/*
 * Links items to the scene template to show, the clips the item plays and, for foods and park
 * toys, the animation the pet plays with it. InitItemAnimations fills two dictionaries through the
 * Add helpers: foods and park toys go to mButtonAniData, bedroom items to mBedRoomAniData. The
 * pet's records come from instance fields that are set before a constructor body runs. Lookups for
 * items without a row return null, as for Park_Ball.
 */
using KiruCommon.GlobalCommon;
using static GameItemId;

public partial class GameData
{
    private readonly Dictionary<GameItemId, KRButtonAniData> mButtonAniData = [];
    private readonly Dictionary<GameItemId, KRBedroomAniData> mBedRoomAniData = [];

    /// <summary>The template and clips of a food or a park toy.</summary>
    public KRButtonAniData? GetButtonAniData(GameItemId pItem) => mButtonAniData.GetValueOrDefault(pItem);

    public KRBedroomAniData? GetBedroomButtonAniData(GameItemId pItem) => mBedRoomAniData.GetValueOrDefault(pItem);

    private void InitItemAnimations()
    {
        // Logged before the rows are added, so a first run reports 0.
        Log.Warning($"GameData::initItemsData call initFeedItemsData {mButtonAniData.Count} buttonAnims");
        // The field names of the pet's records differ from the foods. The clip numbers are the
        // link: food_01 goes with eat_01, and so on to food_05 with eat_05.
        AddFood(Feed_Cake, "food_01", CharaterAni_Feed_Catfood);
        AddFood(Feed_Carrot, "food_02", CharaterAni_Feed_Chicken);
        AddFood(Feed_Coconut, "food_03", CharaterAni_Feed_Fish);
        AddFood(Feed_Donut, "food_04", CharaterAni_Feed_Milk);
        AddFood(Feed_Ice, "food_05", CharaterAni_Feed_Sausage);

        AddToy(Park_Flower, "park@flower", mCharaterAni_Park_Flower);
        AddToy(Park_Pumpkin, "park@pumpkin", mCharaterAni_Park_Pumpkin);
        AddToy(Park_Balloon, "park@qiqiu", mCharaterAni_Park_Balloon);
        AddToy(Park_Jump, "park@tiao", mCharaterAni_Park_Jump_001);
        AddToy(Park_Jump_002, "park@jump", mCharaterAni_Park_Jump_002);

        // Both radios pass None to replace the default Bedroom_Item_Down sound.
        AddBedroomItem(Bedroom_Radio, "bedroom@musicbox_prefabs", "musicbox", GameAudioType.None);
        var recorder = AddBedroomItem(Bedroom_Radio_2, "bedroom@musicbox_prefabs_002", "recorder_appear", GameAudioType.None);
        recorder.mAnimation_Play = new("recorder_idle");
        recorder.mAnimation_Disappear = new("recorder_disappear");
        var dummy = AddBedroomItem(Bedroom_Nipple, "bedroom@nipple_prefabs", "nipple");
        // The appear clip is entered in the list as well, so the list is not empty for this item.
        dummy.mAnimationList.Add(dummy.mAnimation_Appear!);

        // A finger on the clock or on a toy, while the pet has it, plays the item's touch clip.
        KRAniData clockTouched = new("clock_touch", GameAudioType.Bedroom_Clock_Click), toyTouched = new("toy_touch", GameAudioType.Bedroom_Bear_Click);
        AddBedroomItem(Bedroom_Clock, "bedroom@clock_prefabs", "clock").mAnimation_Touch = clockTouched;
        AddBedroomItem(Bedroom_Cubs, "bedroom@toy_prefabs", "toy").mAnimation_Touch = toyTouched;
        AddBedroomItem(Bedroom_Cubs_2, "bedroom@toy_prefabs_002", "toy002").mAnimation_Touch = toyTouched;
        AddBedroomItem(Bedroom_Blankets, "bedroom@blankets_prefabs", "blankets");
        AddBedroomItem(Bedroom_Blankets_2, "bedroom@blankets_prefabs_002", "blankets002");
    }

    /// <summary>
    /// Feed_Cake with "food_01" gets the template "feed@food_01_prefabs" and the item clip
    /// "food_01". Park toys skip this step and leave mAnimation as the record's own default.
    /// </summary>
    private void AddFood(GameItemId pItem, string pClip, KiruRoleIdleAnimData pPet) =>
        AddToy(pItem, $"feed@{pClip}_prefabs", pPet).mAnimation = new(pClip);

    /// <summary>
    /// Returns the stored record, so a caller can go on setting its clips. Adding the same item
    /// again replaces its record instead of throwing.
    /// </summary>
    private KRButtonAniData AddToy(GameItemId pItem, string pTemplate, KiruRoleIdleAnimData pPet) =>
        mButtonAniData[pItem] = new() { SceneObjectName = pTemplate, mAnimation_Charactor = pPet };

    private KRBedroomAniData AddBedroomItem(
        GameItemId pItem, string pTemplate, string pAppearClip, GameAudioType pSound = GameAudioType.Bedroom_Item_Down) =>
        mBedRoomAniData[pItem] = new() { SceneObjectName = pTemplate, mAnimation_Appear = new(pAppearClip, pSound) };
}
