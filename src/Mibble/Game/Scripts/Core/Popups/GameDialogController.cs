/// <summary>The tip dialog, in which the pet suggests a scene. Only the first answer counts.</summary>
public class GameDialogController : Component
{
    public Node buttonOkObj = null!;
    public Node buttonCancleObj = null!;
    public Sprite targetPuppySprite = null!;
    public Label targetTipLabel = null!;

    private bool mIsWork;

    /// <summary>Shows the chosen pet's face and what it says.</summary>
    public void SetTargetDataBySceneId(string? pText)
    {
        var data = GameData.SharedData;
        targetPuppySprite.SpriteName = data.SelectKittyButtonNames[data.KittyID];
        targetTipLabel.Text = pText;
    }

    public void OnHomeButtonClick(Node pObject, bool pIsDown) => Answer(pIsDown, pGoesToScene: true);

    public void OnCloseButtonClick(Node pObject, bool pIsDown) => Answer(pIsDown, pGoesToScene: false);

    public void ProgressBackEvent() => Answer(pIsDown: false, pGoesToScene: false);

    protected override void OnFirstFrame()
    {
        PointerListener.Of(buttonOkObj).Pressed = OnHomeButtonClick;
        PointerListener.Of(buttonCancleObj).Pressed = OnCloseButtonClick;
    }

    private void Answer(bool pIsDown, bool pGoesToScene)
    {
        if (!pIsDown && !mIsWork)
        {
            mIsWork = true;
            StartRoutine(GameMainController.SharedController.ShowOrHideTip(false, pGoesToScene, Node));
        }
    }
}
