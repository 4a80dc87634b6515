/*
 * Runs the bedroom as a scene whose stages are driven by the base class: the Init methods collect
 * the interface, the camera and the pet's idle player, and PlayStart opens play. The play status
 * ties the class together, since touches count only while it equals PlayStatus. On the way out
 * PlayEnd stops a running item unless the scene is already completed, and the Clean methods undo
 * the changes made to the shadow and the camera. The map button, the back key and the star
 * sequence all leave through this class, so each has to cope with an item that is still in use.
 */
using KiruCommon.GlobalCommon;
using KiruCommon.SceneManagement;

/// <summary>The bedroom: eight things that put the pet to sleep, each played the moment it is dragged to its place.</summary>
public partial class GameBedroomSceneManager : GameStatusSceneManagerBase
{
    /// <summary>
    /// PlayStart sets this value and PlayEnd returns the status to 0, so AllowUITouch can be true
    /// only between the two.
    /// </summary>
    private const int PlayStatus = 1;
    private const string ShieldName = "Bedroom_Sprite_ToolShield";
    private const string ToolsName = "UI - Obj - Foods";
    /// <summary>
    /// InitContent sets this near plane and CleanContent puts UsualNearClip back, so the two have
    /// to stay a pair.
    /// </summary>
    private const float NearClip = 1;
    private const float UsualNearClip = 0.01f;

    public int targetUIDepths = 9;
    public int resumeUIDepths = 6;

    private Node? mUIToolShieldObj;
    private GameTipController? mTipController;
    private Node? mToolsParentObj;
    private Vector3 mCharacterPosition;
    private KiruRoleIdleAnimationPlayer mCharacterAnimationPlayer = null!;

    /// <summary>False once the bar has slid to its second half, true once it is back.</summary>
    public bool IsUpState { get; private set; }

    protected override bool AllowUITouch => mPlayStatus == PlayStatus && base.AllowUITouch;

    protected override void InitSceneElementTypes()
    {
        base.InitSceneElementTypes();
        // The flags are added to those of the base class; a plain assignment here would drop what
        // base.InitSceneElementTypes has set.
        mOwnedSceneElementTypes |= SceneElementType.UI | SceneElementType.Content;
    }

    protected override void InitSceneGestureTypes()
    {
        base.InitSceneGestureTypes();
        mValidGestureTypes |= (KiruGestureType)0x37;
    }

    protected override void InitSceneGestureMaps()
    {
        base.InitSceneGestureMaps();
        mInferiorityGestureMaps[KiruGestureType.Pinch] = [KiruGestureType.TwoFingerDrag];
    }

    protected override void InitUI()
    {
        // The base call has to come first: mUiRootTrans is used right after it without a null
        // test.
        base.InitUI();
        mToolsParentObj = mUiRootTrans!.Descendant(ToolsName);
        ConnectButtonsAndItems();
        // Hidden items are included, so one that is switched on later already reports its press.
        foreach (var item in mUiRootTrans.GetAllInChildren<GameUIDragDropItem>(includeInactive: true))
        {
            PointerListener.Of(item.Node).Pressed = OnItemPressed;
        }

        mTipController = mUiRootTrans.GetInChildren<GameTipController>();
        mUIToolShieldObj = mUiRootTrans.Descendant(ShieldName);
        // The shield stays off during play, and OnStarCompleted switches it on.
        mUIToolShieldObj?.Active = false;
    }

    protected override void CleanUI()
    {
        mUIToolShieldObj = null;
        base.CleanUI();
    }

    protected override void InitContent()
    {
        base.InitContent();
        // Without a marker in the scene the position keeps its earlier value, which is zero at
        // first, and the pet is still placed.
        if (Node.FindByName("character_position") is { } marker)
        {
            mCharacterPosition = marker.Position;
        }

        mCharacterRootTrans.LocalPosition = mCharacterPosition;
        mDressController.mCharacterShadow?.Node.Active = false;
        mMainCamera.Near = NearClip;
        mCharacterAnimationPlayer = mCharacterAnimPlayer;
        mCharacterAnimationPlayer.Enabled = true;
        mCharacterAnimationPlayer.SetPlayerData(mData.mCharacterBedroomAnimPlayerData, true);
    }

    protected override void CleanContent()
    {
        // Undoes what InitContent did to the shadow and the camera, and takes the sound source off
        // the pet, before the base class cleans up its own share.
        KRTool.RemoveComponent<SoundSource>(mCharacterTrans);
        mDressController.mCharacterShadow?.Node.Active = true;
        mMainCamera.Near = UsualNearClip;
        base.CleanContent();
    }

    protected override void PlayStart()
    {
        base.PlayStart();
        InitUIAniData();
        // Touches open here, after the interface's animation data has been set up.
        mPlayStatus = PlayStatus;
        UpdateButtonState();
        StartRoutine(nameof(CreatePuppyProgress), CreatePuppyProgress());
    }

    protected override void PlayUpdate()
    {
        base.PlayUpdate();
        if (Input.WentDown(Key.Q))
        {
            OnStarCompleted();
        }
        else if (Input.WentDown(Key.W))
        {
            PlayStarAnimation(50);
        }
    }

    protected override void PlayEnd()
    {
        // Whichever way the scene is left, a placed item must not stay on the pet, nor its sequence run on.
        if (mPlayStatus != CompletedStatus)
        {
            StopItemGame();
        }

        // Cleared only now, because the test above needs the old status.
        mPlayStatus = 0;
        base.PlayEnd();
    }

    public override bool ProcessBackEvent()
    {
        // The base class gets the key first; only a key it leaves alone ends the item and goes to
        // the main scene. Both ways answer true, so the key goes no further.
        if (base.ProcessBackEvent())
        {
            return true;
        }

        // PlayEnd calls StopItemGame again unless the status is CompletedStatus, so that method
        // has to bear two calls in a row.
        StopItemGame();
        mGameMainController.WillSwitchNextScene(GameSceneId.Main);
        PlayEnd();
        return true;
    }

    protected override bool ProcessButtonClick(IGameUIButtonIdentifier pButton)
    {
        switch (pButton.ButtonId)
        {
            case GameButtonId.Common_Map:
                // An item placed in the scene is found by its object name plus the suffix of an
                // instantiated copy: a record named "Lamp" is looked up as "Lamp(Clone)". With no
                // item in use, or no record for it, there is nothing to remove.
                if (mCurSelectItem is { IsUsing: true } item && mData.GetBedroomButtonAniData(item.mItemId) is { } record)
                {
                    Node.FindByName(record.SceneObjectName + "(Clone)")?.Destroy();
                }

                EnterGameScene(GameSceneId.Main);
                return true;
            case GameButtonId.Common_Scene_Down:
                SlideToolBarArraw(true);
                return true;
            case GameButtonId.Common_Scene_Up:
                SlideToolBarArraw(false);
                return true;
            default:
                return base.ProcessButtonClick(pButton);
        }
    }

    protected override void OnStarCompleted()
    {
        // Goes up before the base class runs its completion, so the shield is in place for all of
        // it.
        mUIToolShieldObj?.Active = true;
        base.OnStarCompleted();
    }

    /// <summary>Does nothing: the lamp keeps its light.</summary>
    public void setIampLightEffect()
    {
    }
}
