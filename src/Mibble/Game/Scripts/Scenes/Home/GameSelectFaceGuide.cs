/// <summary>The popup of the very first start, which leads to the pet selection when it is tapped or its clip ends.</summary>
public class GameSelectFaceGuide : GamePopupBase
{
    private const string ButtonClip = "FirstSelectButtonShow";

    private bool mEnteredScene;
    /// <summary>
    /// Stays 0 when the popup has no button, clip player or clip, so EnterScene then moves on
    /// without a clip's delay.
    /// </summary>
    private float animationLength;

    public IEnumerator<Wait> EnterScene()
    {
        yield return Wait.Seconds(animationLength);
        EnterSelecterCharacter();
    }

    public void EnterSelecterCharacter()
    {
        // Both a tap and the end of the wait in EnterScene lead here, so the flag lets whichever
        // comes second return without closing the popup or switching scene again.
        if (mEnteredScene)
        {
            return;
        }

        mEnteredScene = true;
        ClosePopup();
        var controller = GameMainController.SharedController;
        controller.ShowOrHideAppShelf(false);
        controller.mCurrSceneManager?.EnterGameScene(GameSceneId.Select);
    }

    protected override void PopupInit(Node pPopupObj)
    {
        GameMainController.SharedController.mCurrSceneManager?.SetMapGestureActive(false);
        animationLength = pPopupObj.GetInChildren<GameUISpriteIDButton>()?.Get<ClipPlayer>()?.Play(ButtonClip)?.Length ?? 0;
        // Started after animationLength is set, because EnterScene reads it for its wait.
        StartRoutine(EnterScene());
    }

    protected override void ProcessButtonClick(GameUISpriteIDButton? pButton) => EnterSelecterCharacter();
}
