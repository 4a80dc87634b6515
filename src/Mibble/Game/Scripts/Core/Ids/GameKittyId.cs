/// <summary>The six pets.</summary>
public enum GameKittyId
{
    /// <summary>
    /// Values start at 0 but names at 1: KittyId_Kitty3 is 2.
    /// </summary>
    KittyId_Kitty1 = 0,
    KittyId_Kitty2 = 1,
    KittyId_Kitty3 = 2,
    KittyId_Kitty4 = 3,
    KittyId_Kitty5 = 4,
    KittyId_Kitty6 = 5,
}
