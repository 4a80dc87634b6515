// The town's model, and the copy of the pet that swings in it.
public partial class GameMainSceneManager
{
    private const string mMapModelsName = "Map_Modles";
    /// <summary>
    /// PlayNumbered appends the number, counting from 1, so the nodes looked up are butterfly_001
    /// to butterfly_006, and Cloud_1 for the cloud.
    /// </summary>
    private const string mButterflyName = "butterfly_00";
    private const int mButterflyNum = 6;
    private const string mCloudName = "Cloud_";
    private const int mCloudNum = 1;
    private const float TownNearClip = 2;
    private const float CharacterScale = 0.05f;

    private static readonly Vector3 CharacterPosition = new(0.09f, 0.12f, -0.63f);

    private Node? mMapModels;
    private Node? mTempCharacter;
    private bool CharacterInstantiated;
    /// <summary>
    /// The near plane as it was before InitContent changed it, kept so that CleanContent can put it
    /// back on the camera.
    /// </summary>
    private float mCameraOldClip;

    private string StandbyClip => mData.mCharacterAnimData_Main_StandBy_Normal.AnimName;

    protected override void InitContent()
    {
        base.InitContent();
        // Has to be set before InitUI runs, which collects the buildings from this model and hangs
        // the sign boards on it.
        mMapModels = TownBuildings.FindOrCreateTown(mMapModelsName);
        PlayNumbered(mButterflyName, mButterflyNum, "bedroom_basic_005", pSpeed: 0.5f);
        PlayNumbered(mCloudName, mCloudNum, "bedroom_basic_整体_004", pSpeed: 0.25f);
        StartRoutine(InitCharact());

        // The pet's collider would stand between the pointer and the town.
        mCharacterRootTrans.Get<Collider>()?.Enabled = false;
        mCameraOldClip = mMainCamera.Near;
        mMainCamera.Near = TownNearClip;
        CalcuateDragScreenToWorldRate();
    }

    protected override void CleanContent()
    {
        // Without a town InitContent never got as far as saving the near plane, and restoring it
        // would write the field's initial 0 to the camera.
        if (mMapModels != null)
        {
            // On the way out the nodes may already have been destroyed, so each is checked before
            // it is touched.
            mMapModels.IfAlive()?.Destroy();
            mCharacterRootTrans.IfAlive()?.Get<Collider>()?.Enabled = true;
            mMainCamera.Near = mCameraOldClip;
        }

        base.CleanContent();
    }

    private static void PlayNumbered(string pName, int pCount, string pClip, float pSpeed)
    {
        for (int number = 1; number <= pCount; number++)
        {
            // A missing node, player or clip is passed over, so an incomplete model loses only
            // that one animation.
            Node.FindByName(pName + number)?.Get<ClipPlayer>()?.Play(pClip)?.Speed = pSpeed;
        }
    }

    /// <summary>
    /// Dresses the pet first and copies it afterwards, so that the copy on the swing takes over the
    /// finished look. ShowUI waits for the flag set at the end.
    /// </summary>
    private IEnumerator<Wait> InitCharact()
    {
        mCharacterRootTrans.Active = mCharacterTrans.Active = true;
        if (mGameMainController.mBasicDressStartPrepared)
        {
            // A pet just chosen has its own look queued, and the models that it needs may have been let go meanwhile.
            yield return Wait.Until(() => mDressController.AllWillAddedStyleItemsIsReady);
            mDressController.UpdateStyleItems(pShowDressEffect: false, pUpdateAnimation: false, pAddBasicIfNeeded: true);
        }
        else
        {
            yield return Wait.For(mGameMainController.PutOnBasicDress());
        }

        CreatCharacter();
        // Set even when CreatCharacter found no swing and made no copy; otherwise ShowUI would
        // wait forever and the start button would never appear.
        CharacterInstantiated = true;
    }

    private void CreatCharacter()
    {
        if (Node.FindByName("park_basic_004") is not { } swing)
        {
            Log.Error("Can't find my character parent to push");
            return;
        }

        mCharacterTrans.Active = true;
        // The copy becomes a child of the swing and moves with it, so the position, scale and
        // rotation set below are relative to the swing.
        mTempCharacter = mCharacterTrans.Clone(swing);
        mTempCharacter.Name = "mibble";
        mTempCharacter.LocalPosition = CharacterPosition;
        mTempCharacter.LocalScale = new Vector3(CharacterScale);

        // However the last scene left the pet turned, its ropes must meet the swing's bar.
        mTempCharacter.LocalRotation = Quaternion.Identity;
        // From here on only the copy is to be seen; the real pet was needed just as its source.
        mCharacterTrans.Active = false;
        Node.FindByName("doll_yinying(Clone)")?.Active = false;

        var animation = mTempCharacter.Require<ClipPlayer>();
        // Ends whatever clip the copy was playing, so that the standby clip starts afresh and
        // loops.
        animation.Stop();
        animation.Wrap = ClipWrap.Loop;
        animation.Play(StandbyClip);
    }
}
