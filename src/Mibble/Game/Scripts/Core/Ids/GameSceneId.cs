/// <summary>The scenes. A description is the stem of the saved play count's key: bathroom, clinic and race share one.</summary>
public enum GameSceneId
{
    Non = 0,

    [EnumDesc("Main")]
    Main = 1,

    [EnumDesc("Dress")]
    Dress = 2,

    [EnumDesc("Photo")]
    Photo = 3,

    [EnumDesc("Feed")]
    Feed = 4,

    [EnumDesc("Bedroom")]
    Bedroom = 5,

    [EnumDesc("Race")]
    Bathroom = 6,

    [EnumDesc("Race")]
    Clinic = 7,

    [EnumDesc("Race")]
    Race = 8,

    [EnumDesc("Park")]
    Park = 9,

    [EnumDesc("Home")]
    Home = 11,

    [EnumDesc("Select")]
    Select = 12,

    [EnumDesc("Singroom")]
    Singroom = 13,
}
