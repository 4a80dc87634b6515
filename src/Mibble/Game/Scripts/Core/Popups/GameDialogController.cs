/// <summary>The tip dialog, in which the pet suggests a scene. Only the first answer counts.</summary>
public class GameDialogController : Component
{
    public Node buttonOkObj = null!;
    public Node buttonCancleObj = null!;
    public Sprite targetPuppySprite = null!;
    public Label targetTipLabel = null!;

    /// <summary>Pictures the suggested scene for a child who cannot read the text.</summary>
    public Sprite? targetSceneSprite;

    /// <summary>
    /// Set by the first answer and not cleared again, so one dialog object can start the hiding
    /// routine only once.
    /// </summary>
    private bool mIsWork;

    /// <summary>Shows the chosen pet's face and what it says.</summary>
    public void SetTargetDataBySceneId(string? pText)
    {
        var data = GameData.SharedData;
        targetPuppySprite.SpriteName = data.SelectKittyButtonNames[data.KittyID];
        targetTipLabel.Text = pText;
        // The picture follows the controller's TipTargetId, not an argument, so that id must be
        // set before this call.
        targetSceneSprite?.SpriteName = PictureOf(GameMainController.SharedController.TipTargetId);
    }

    public void OnHomeButtonClick(Node pObject, bool pIsDown) => Answer(pIsDown, pGoesToScene: true);

    public void OnCloseButtonClick(Node pObject, bool pIsDown) => Answer(pIsDown, pGoesToScene: false);

    /// <summary>
    /// Going back counts as letting go of the close button: passing false for pIsDown gets it
    /// through the check in Answer.
    /// </summary>
    public void ProgressBackEvent() => Answer(pIsDown: false, pGoesToScene: false);

    protected override void OnFirstFrame()
    {
        PointerListener.Of(buttonOkObj).Pressed = OnHomeButtonClick;
        PointerListener.Of(buttonCancleObj).Pressed = OnCloseButtonClick;
    }

    /// <summary>
    /// A scene without a picture of its own gets the heart.
    /// </summary>
    private static string PictureOf(GameSceneId pSceneId) => pSceneId switch
    {
        GameSceneId.Dress => "icon_dress",
        GameSceneId.Feed => "icon_feed",
        GameSceneId.Bedroom => "icon_bedroom",
        GameSceneId.Bathroom => "icon_bathroom",
        GameSceneId.Clinic => "icon_clinic",
        GameSceneId.Race => "icon_race",
        _ => "icon_heart",
    };

    private void Answer(bool pIsDown, bool pGoesToScene)
    {
        // The listener reports both the press and the release. The press arrives with true and is
        // skipped, so the answer falls on the release, and a second release is stopped by mIsWork.
        if (!pIsDown && !mIsWork)
        {
            mIsWork = true;
            StartRoutine(GameMainController.SharedController.ShowOrHideTip(false, pGoesToScene, Node));
        }
    }
}
