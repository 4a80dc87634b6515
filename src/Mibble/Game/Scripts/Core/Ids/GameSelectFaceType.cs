/// <summary>The saved choice of face.</summary>
public enum GameSelectFaceType
{
    None = 0,
    Face1 = 1,
    Face2 = 2,
    Face3 = 3,
    Face4 = 4,
}
