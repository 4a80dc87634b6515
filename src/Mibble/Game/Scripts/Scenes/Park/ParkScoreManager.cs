/// <summary>Makes the pictures that rise where a point was won or lost.</summary>
public class ParkScoreManager : Component
{
    public const string str_score_1 = "mibble_playpark_game_score_plus";
    public const string str_score_3 = "mibble_playpark_game_score_plus_2";
    public const string str_good = "mibble_playpark_game_good";
    public const string str_cool = "mibble_playpark_game_cool";
    public const string str_bad = "mibble_playpark_game_bad";
    public const string str_miss = "mibble_playpark_game_miss";

    private const float Rise = 10;

    public Template? ScoreTemplates;

    public void ShowScore(string pSpriteName, Vector3 pWorldPos)
    {
        if (ScoreTemplates == null)
        {
            return;
        }

        var score = ScoreTemplates.InstantiateDormant(Node);
        score.Position = pWorldPos;
        score.LocalScale = Vector3.One;
        score.LocalPosition += new Vector3(0, Rise, 0);
        if (score.GetInChildren<Sprite>(includeInactive: true) is { } sprite)
        {
            sprite.SpriteName = pSpriteName;
            sprite.SnapToNaturalSize();
        }

        score.Wake();
    }
}
