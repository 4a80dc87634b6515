/// <summary>The groups of dressing steps.</summary>
public enum GameDressMainCategory
{
    Non = 0,
    Dressup = 1,
    Makeup = 2,
    Skins = 3,
    Spa = 4,
    Base = 5,
}
