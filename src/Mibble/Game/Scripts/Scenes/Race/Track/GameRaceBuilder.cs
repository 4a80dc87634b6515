/// <summary>Lays the track down afresh: a start piece, seven middle pieces at random with their obstacle groups, an end piece.</summary>
public class GameRaceBuilder : Component
{
    public const int TrackLength = 840;
    public const int WaySize = 7;
    private const float StartPieceZ = 460;
    private const float PieceMiddle = 460;
    private const int GuideGroups = 2;

    public Template? TrackWay_Start;
    public Template? TrackWay_End;
    public Template[] TrackWayArr = [];
    public Template[] TrackModelGuide = [];
    public int ModelSize = 3;

    private GameRaceBuildTool? mBulidTool;

    /// <summary>From the start line to the finish.</summary>
    public static float Length => TrackLength * WaySize;

    public static bool IsGuideMode() => GameData.SharedData.IsFristEnterRace == 1;

    public void LoadTrack()
    {
        // Without middle pieces nothing is laid, not even the start and the end.
        if (TrackWayArr.Length == 0)
        {
            return;
        }

        KRTool.LoadSceneObject(TrackWay_Start!, Node, new Vector3(0, 0, StartPieceZ));
        for (int i = 0; i < WaySize; i++)
        {
            var piece = KRTool.LoadSceneObject(TrackWayArr[Dice.Range(0, TrackWayArr.Length)], Node, new Vector3(0, 0, i * TrackLength));
            AddModel(piece, i == 0);
        }

        // Shares its z with the last middle piece: 6 * 840 = 5040.
        KRTool.LoadSceneObject(TrackWay_End!, Node, new Vector3(0, 0, (WaySize - 1) * TrackLength));
    }

    public void AddModel(Node pPiece, bool guideEnable)
    {
        var parent = new Node("ModelParent", pPiece) { LocalPosition = Vector3.Zero };
        if (ModelSize <= 0)
        {
            return;
        }

        float spacing = (float)TrackLength / ModelSize;
        for (int i = 0; i < ModelSize; i++)
        {
            // In the first race the first two groups of the first piece come from TrackModelGuide,
            // which therefore needs at least two entries; the third is drawn at random as usual.
            var group = guideEnable && i < GuideGroups && IsGuideMode()
                ? TrackModelGuide[i].Instantiate()
                : mBulidTool!.CreateModel();
            group.SetParent(parent, keepWorldPose: false);
            // Centres each group in its share of the piece. With three groups the spacing is 280,
            // and they land at 140 - 420 + 460 = 180, then 460 and 740.
            group.LocalPosition = new Vector3(0, 0, (spacing * 0.5f) - (TrackLength * 0.5f) + PieceMiddle + (spacing * i));
        }
    }

    protected override void OnFirstFrame()
    {
        // Must come before LoadTrack, since AddModel uses the tool without a null check.
        mBulidTool = Get<GameRaceBuildTool>();
        LoadTrack();
    }
}
