using KiruCommon.GlobalCommon;

/// <summary>A toy that the pet plays a short scene with: the flower, the balloon, the jump toy and the pumpkin.</summary>
public class ParkItemAnimation : ParkDragItemManager
{
    private const float PropScale = 1.2f;
    private const float JumpCameraSeconds = 0.8f;
    private const float JumpCameraBackSeconds = 0.4f;

    /// <summary>Which of its two scenes the jump toy played last; shared by every jump toy for the whole run.</summary>
    public static bool PlayedA;

    public Vector3 jumpGameCameraPos = new(0, 12, 67);
    public Vector3 jumpGameCameraAngle = new(2, -180, 0);
    public Vector3 jumpSceneCameraPos;
    public Vector3 jumpSceneCameraAngle;

    public override void StartPlayGame()
    {
        IsCompleted = false;
        StartRoutine(nameof(PlayGame), PlayGame());
    }

    /// <summary>Takes the toy's object away at once; the play itself runs on, and pays at its end.</summary>
    public override bool StopGame()
    {
        PlayEnd();
        return false;
    }

    private IEnumerator<Wait> PlayGame()
    {
        yield return Wait.For(InitJumpGame());
        var record = mButtonAniData;
        if (record != null)
        {
            var root = GameMainController.SharedController.SceneRootTrans;
            mItemSceneObject = KRTool.LoadSceneObject(record.SceneObjectName, root, Vector3.Zero);
            mItemSceneObject.LocalScale = new Vector3(PropScale);
            var clips = mItemSceneObject.Get<ClipPlayer>();
            clips?.Play();
            mCharacterAnimationPlayer.StartInsetAnimations(record.mAnimation_Charactor, true);
            float length = clips?.Default?.Length ?? 0;
            yield return Wait.Seconds(length);
        }

        mStartButton.StopDraging();
        IsCompleted = true;
        if (mItemSceneObject.IsAlive())
        {
            mItemSceneObject.Destroy();
            mItemSceneObject = null;
        }

        ResumeJumpGame();
        PlayEnd();
    }

    private IEnumerator<Wait> InitJumpGame()
    {
        if (mItemID != GameItemId.Park_Jump)
        {
            yield break;
        }

        PlayedA = !PlayedA;
        mButtonAniData = mGameData.GetButtonAniData(PlayedA ? GameItemId.Park_Jump : GameItemId.Park_Jump_002);
        var camera = mMainCamera.Node;
        (jumpSceneCameraPos, jumpSceneCameraAngle) = (camera.LocalPosition, camera.LocalEulerAngles);
        KRTool.MoveTo(camera, jumpGameCameraPos, JumpCameraSeconds, Ease.Linear, true);
        KRTool.RotateTo(camera, jumpGameCameraAngle, JumpCameraSeconds, Ease.Linear, true);
        yield return Wait.Seconds(JumpCameraSeconds);
    }

    private void ResumeJumpGame()
    {
        if (mItemID == GameItemId.Park_Jump)
        {
            var camera = mMainCamera.Node;
            KRTool.MoveTo(camera, jumpSceneCameraPos, JumpCameraBackSeconds, Ease.Linear, true);
            KRTool.RotateTo(camera, jumpSceneCameraAngle, JumpCameraBackSeconds, Ease.Linear, true);
        }
    }
}
