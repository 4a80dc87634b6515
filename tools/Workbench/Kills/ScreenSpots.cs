namespace Mibble.Workbench;

/// <summary>Where the buttons of the first run stand on the game's screen, from its bottom left, for play by pointer.</summary>
internal static class ScreenSpots
{
    /// <summary>The cover's start button.</summary>
    public static readonly Vector2 Start = new(384, 140);

    /// <summary>The ring of the guide that leads from the town to the pets.</summary>
    public static readonly Vector2 GuideRing = new(384, 512);

    /// <summary>In the selection: the next pet, the name's pencil, keeping a typed name, and choosing the pet.</summary>
    public static readonly Vector2 NextPet = new(684, 472);

    public static readonly Vector2 Rename = new(620, 878);

    public static readonly Vector2 KeepName = new(514, 382);

    public static readonly Vector2 Choose = new(384, 150);

    /// <summary>The town's button of the chosen pet, which leads to the selection.</summary>
    public static readonly Vector2 PetIcon = new(64, 93);

    /// <summary>The dress-up room's sign, in the town at its bottom.</summary>
    public static readonly Vector2 DressSign = new(202, 804);

    /// <summary>The "later" of the day's invitation to the park.</summary>
    public static readonly Vector2 InvitationLater = new(244, 246);
}
