/// <summary>Lays obstacles evenly along a piece, the tutorial's first in the first race.</summary>
public class GameRaceCreateObstacleModel : Component
{
    private const float PieceMiddle = 460;
    private const int Choices = 3;

    public Template[] mRaceModels = [];
    public bool IsTutorialModel;
    public Template[] mTutorialModel = [];

    /// <summary>Kept with the layouts' weights; the choice of obstacle is even.</summary>
    public int[] mWeightArr = [9, 10, 9, 10, 10, 10, 6, 6, 6, 6, 6, 4, 8];
    public int trackLength = 840;
    public int ObstacleSize = 5;

    public bool IsGuideMode() => GameData.SharedData.IsFristEnterRace == 1 && IsTutorialModel;

    public void LoadModel()
    {
        if (ObstacleSize <= 0)
        {
            return;
        }

        int spacing = trackLength / ObstacleSize;
        float first = (spacing * 0.5f) - (trackLength * 0.5f) + PieceMiddle;
        for (int i = 0; i < ObstacleSize; i++)
        {
            var template = IsGuideMode() && i < 2 ? mTutorialModel[i] : mRaceModels[Dice.Range(0, Choices)];
            KRTool.LoadSceneObject(template, Node, new Vector3(0, 0, first + (spacing * i)));
        }
    }

    protected override void OnFirstFrame() => LoadModel();
}
