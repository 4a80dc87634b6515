/*
 * Keeps item counts, park invitations and the last daily date, stored in preferences under hashed
 * keys. LoadConsumeCounts fills mConsumeRemainingCounts, and needs InitItemsData to have filled
 * mConsumeCategoryDatas first, since defaults and reads come out as 0 for an item without a row
 * there. Later count changes are clamped by AddWithoutWrapping and go through SaveCategoryCount,
 * which updates the dictionary and the stored value together.
 */
using System.Globalization;

// Consumable counts, park invitations and the daily date. Their writes wait for the next flush.
public partial class GameData
{
    /// <summary>The count of something that never runs out.</summary>
    public const int Unlimited = int.MaxValue;

    private const string mInvitationRemainngTimesKey = "invitation_remaining_times";
    private const string mDailyPresentLastDayKey = "daily_present_last_date";

    private readonly Dictionary<GameItemId, int> mConsumeRemainingCounts = [];
    private int mInvitationRemainingTimes;
    private int mGiftCount;

    /// <summary>
    /// Reading this also refreshes mGiftCount from the dictionary, so the field may lag behind
    /// until the next read.
    /// </summary>
    public int GiftCount => mGiftCount = GetConsumeRemainingCount(GameItemId.Scene_Gift);

    public int InvitationRemainingTimes => mInvitationRemainingTimes;

    public bool InvitationHasRemainingTimes => mInvitationRemainingTimes > 0;

    /// <summary>Whole days since the stored date: 1 when there is none, 0 when it cannot be read.</summary>
    public int DailyPresentIntervalDays
    {
        get
        {
            string stored = GetStringData(HashedKey(mDailyPresentLastDayKey));
            if (stored.Length == 0)
            {
                return 1;
            }

            // TodayText carries no time, so the stored value parses as midnight and the difference
            // is in whole days: saved three days ago gives 3, saved today gives 0, and a date
            // ahead of the clock gives a negative number.
            return DateTime.TryParse(stored, CultureInfo.InvariantCulture, out var date) ? (Time.Calendar.Date - date).Days : 0;
        }
    }

    private static string TodayText => Time.Calendar.ToString("M/d/yyyy", CultureInfo.InvariantCulture);

    /// <summary>
    /// An item needs an entry in both dictionaries. Clinic_Clips has a catalogue row with the
    /// default Unlimited, but loading skips it because mAllCategorys leaves it out, so it reads 0.
    /// </summary>
    public int GetConsumeRemainingCount(GameItemId pItem) =>
        mConsumeCategoryDatas.ContainsKey(pItem) ? mConsumeRemainingCounts.GetValueOrDefault(pItem) : 0;

    public bool IsReleased(GameItemId pItem) => GetConsumeRemainingCount(pItem) == Unlimited;

    public bool ConsumeHasRemainingCount(GameItemId pItem) => GetConsumeRemainingCount(pItem) > 0;

    public bool IsColorRelease(GameItemId pItemID, string pColor) => ConsumeHasRemainingCount(pItemID);

    /// <summary>Returns the new count, or 0 for an item that is unlimited or not counted.</summary>
    public int AddConsumeRemainingCount(GameItemId pItem, int pCount) =>
        IsReleased(pItem) || (pItem != GameItemId.Scene_Gift && !mConsumeRemainingCounts.ContainsKey(pItem))
            ? 0
            : SaveCategoryCount(pItem, AddWithoutWrapping(GetConsumeRemainingCount(pItem), pCount));

    public void AddConsumeGiftCount(int pCount) => AddConsumeRemainingCount(GameItemId.Scene_Gift, pCount);

    /// <summary>Changes the gift count and reports each gift earned or used.</summary>
    public void GiftAdd(int pCount)
    {
        var (name, parameter) = pCount > 0 ? ("Gift_Earned", "Earned") : ("Gift_Used", "Click");
        // The long cast is for int.MinValue, whose absolute value does not fit an int and would
        // make Math.Abs throw. A pCount of 0 reports nothing.
        for (long left = Math.Abs((long)pCount); left > 0; left--)
        {
            KRTool.FlurryNumberCount(name, parameter, parameter);
        }

        mGiftCount = SaveCategoryCount(GameItemId.Scene_Gift, AddWithoutWrapping(GiftCount, pCount));
    }

    public int SaveCategoryCount(GameItemId pItem, int pCount)
    {
        int count = mConsumeRemainingCounts[pItem] = Math.Max(0, pCount);
        // Reads the count back through the catalogue check, so an item without a row in
        // mConsumeCategoryDatas is stored as 0.
        Prefs.SetInt(HashedKey(pItem.ToString()), GetConsumeRemainingCount(pItem));
        return count;
    }

    public int LoadCategoryCount(GameItemId pItem) => Prefs.GetInt(HashedKey(pItem.ToString()), CategoryDefaultCount(pItem));

    public int CategoryDefaultCount(GameItemId pItem) => getConsumeItemData(pItem)?.DefaultCount ?? 0;

    public void InvitationAddRemainingTimes(int pTimes)
    {
        if (mInvitationRemainingTimes != Unlimited)
        {
            mInvitationRemainingTimes = AddWithoutWrapping(mInvitationRemainingTimes, pTimes);
            InvitationSaveRemainingTimes();
        }
    }

    /// <summary>
    /// With nothing stored the result is Unlimited, which InvitationAddRemainingTimes leaves
    /// untouched. Before this call the field holds 0.
    /// </summary>
    public void InvitationLoadRemainingTimes() =>
        mInvitationRemainingTimes = Prefs.GetInt(HashedKey(mInvitationRemainngTimesKey), Unlimited);

    public void InvitationSaveRemainingTimes() => Prefs.SetInt(HashedKey(mInvitationRemainngTimesKey), mInvitationRemainingTimes);

    public void DailyRaceTicketSaveDate() => Prefs.SetString(HashedKey(mDailyPresentLastDayKey), TodayText);

    public void DailyPresentSaveDate()
    {
        if (GetStringData(HashedKey(mDailyPresentLastDayKey)) != TodayText)
        {
            DailyRaceTicketSaveDate();
        }
    }

    /// <summary>
    /// Adds as long so the sum cannot wrap, then clamps: 2 and -5 give 0, while int.MaxValue - 1
    /// and 5 give int.MaxValue, which IsReleased then takes as unlimited.
    /// </summary>
    private static int AddWithoutWrapping(int pCount, int pChange) => (int)Math.Clamp((long)pCount + pChange, 0, Unlimited);

    private void LoadConsumeCounts()
    {
        foreach (var item in mAllCategorys)
        {
            mConsumeRemainingCounts[item] = LoadCategoryCount(item);
        }

        // Whatever was stored for these groups is overwritten with Unlimited. Gifts, tickets and
        // bathroom items keep the value just loaded.
        foreach (var item in mFoodCategorys.Concat(mBedroomCategorys).Concat(mParkCategorys).Concat(mCategorysDressColor))
        {
            SaveCategoryCount(item, Unlimited);
        }
    }
}
