using static GameKittyId;

public partial class GameData
{
    private const string mKittyNameKey = "KittyNameKey";

    /// <summary>The stem of the names of the race's computer-controlled pets.</summary>
    public string CharacterName = "Mibble";

    /// <summary>Each pet's first name, and the number that its avatar, body, ears and tail carry.</summary>
    private static readonly (GameKittyId Id, string Name, string Number)[] Pets =
    [
        (KittyId_Kitty1, "MibMib", "001"),
        (KittyId_Kitty2, "Sugar Pie", "002"),
        (KittyId_Kitty3, "Smudge", "003"),
        (KittyId_Kitty4, "Butterscotch", "004"),
        (KittyId_Kitty5, "Binky", "006"),
        (KittyId_Kitty6, "Daisy", "005"),
    ];

    private readonly GameKittyId[] mKittysOrder = [.. Pets.Select(pet => pet.Id)];
    private readonly Dictionary<GameKittyId, string> mKittyName = Pets.ToDictionary(pet => pet.Id, pet => pet.Name);

    private readonly Dictionary<GameKittyId, string> mSelectKittyButtonNames =
        Pets.ToDictionary(pet => pet.Id, pet => $"map_avatar_{pet.Number}");

    private readonly Dictionary<GameKittyId, Dictionary<string, string>> mKittyBaseDress = Pets.ToDictionary(
        pet => pet.Id,
        pet => new[] { "body", "ear", "tail" }.ToDictionary(part => part, part => $"{part}_{pet.Number}"));

    private int mCurSelectKittyIndex;

    /// <summary>The bone of the pet's model under which dress models are bound.</summary>
    public string CharacterRootBoneName => "mibble";

    public GameKittyId[] KittysOrder => mKittysOrder;

    /// <summary>The chosen pet's place in <see cref="KittysOrder"/>. The choice is not saved.</summary>
    public int CurSelectKittyIndex
    {
        get => mCurSelectKittyIndex;
        set => mCurSelectKittyIndex = value;
    }

    public GameKittyId KittyID => mKittysOrder[mCurSelectKittyIndex];

    public Dictionary<GameKittyId, string> KittyName => mKittyName;

    /// <summary>Each pet's avatar sprite.</summary>
    public Dictionary<GameKittyId, string> SelectKittyButtonNames => mSelectKittyButtonNames;

    /// <summary>Each pet's own look, from style category to icon name.</summary>
    public Dictionary<GameKittyId, Dictionary<string, string>> KittyBaseDress => mKittyBaseDress;

    public void loadKittyName()
    {
        foreach (var (index, pet) in mKittysOrder.Index())
        {
            string stored = Prefs.GetString(mKittyNameKey + index, mKittyName[pet]);
            // A name edited by hand, or by a version without a limit, could be of any length, which every label that
            // shows it would pay for. It becomes the name that the naming popup gives what was typed into it.
            mKittyName[pet] = GameSelectSceneManager.NameOf(stored);

            // Kept as held from the next save on, which would otherwise write the whole name again each time.
            if (mKittyName[pet] != stored)
            {
                Prefs.SetString(mKittyNameKey + index, mKittyName[pet]);
            }
        }
    }

    public void saveKittyName()
    {
        foreach (var (index, pet) in mKittysOrder.Index())
        {
            Prefs.SetString(mKittyNameKey + index, mKittyName[pet]);
        }

        Prefs.Save();
    }
}
