namespace KiruCommon.DressOrganization;

/// <summary>Dresses the pet and its copies in every scene, and hosts the downloads of the asset references.</summary>
public partial class KiruDressController : Component
{
    private const float CatalogueStepProportion = 0.1f;
    private const float ModelStepProportion = 0.5f;

    private static KiruDressController? mSharedController;

    /// <summary>The sparkle on a newly dressed item.</summary>
    public Template? DressLightEffectObjectPrefab;

    public Template? CharacterShadowObjectPrefab;

    private readonly KiruDressAssetManager mAssetManager = KiruDressAssetManager.SharedManager;
    private readonly Dictionary<DressPrepareStatus, DressStepProgressData[]> mStatusStepProgressDatas = [];
    private DressPrepareStatus mCurrPrepareStatus;
    private int mCurrPrepareStep;
    private float mPrepareTotalProgress;
    private float mReadyStepProgress;

    // The basic set: what every character wears unless something else takes its place.
    private OrderedDictionary<string, KiruDressStyleCategoryItemData> mInitStyleItemDatas = [];

    public enum DressPrepareStatus
    {
        Non,
        DataPrepare,
        DataReady,
        ModelPrepare,
        AllReady,
    }

    public static KiruDressController? SharedController => mSharedController.IfAlive();

    /// <summary>True from the catalogue's being linked until <see cref="PrepareBasicDress"/>.</summary>
    public bool AllsDressDataPrepareIsReady => mCurrPrepareStatus == DressPrepareStatus.DataReady;

    public bool AllBasicDressPrepareIsReady => mCurrPrepareStatus == DressPrepareStatus.AllReady;

    public float BasicDressPrepareTotalProgress => mPrepareTotalProgress;

    /// <summary>How far the basic set and the queued additions have loaded. Asking starts the loads that are missing.</summary>
    public float AllWillAddedStyleItemsProgress => mInitStyleItemDatas.Values.Concat(mWillAddedStyleItemDatas.Values)
        .Select(item => mAssetManager.StyleItemProgress(item, CurrSkinName)).DefaultIfEmpty(1).Average();

    /// <summary>Poll this before <see cref="UpdateStyleItems"/> whenever something may be put on.</summary>
    public bool AllWillAddedStyleItemsIsReady => AllWillAddedStyleItemsProgress >= 1;

    /// <summary>Starts loading the catalogue.</summary>
    public void PrepareDressDatas()
    {
        if (!mAssetManager.AllAssetDataInited)
        {
            Log.Error("KiruDressMainController->PrepareBasicDress: asset data not inited !!!");
            return;
        }

        (mPrepareTotalProgress, mReadyStepProgress) = (0, 0);
        (mCurrPrepareStatus, mCurrPrepareStep) = (DressPrepareStatus.DataPrepare, 0);
    }

    /// <summary>Starts loading what the current character is about to wear.</summary>
    public void PrepareBasicDress()
    {
        if (!mCharacterTrans.IsAlive())
        {
            Log.Error("KiruDressMainController->PrepareBasicDress: main character not be set !");
            return;
        }

        (mCurrPrepareStatus, mCurrPrepareStep) = (DressPrepareStatus.ModelPrepare, 0);
    }

    /// <summary>Whether every icon atlas of a tab is loaded. Asking starts all the loads that are missing.</summary>
    public bool UiCategoryIconUiAtlasesIsReady(KiruUIDressCategoryData? pUICategoryData)
    {
        bool isReady = true;
        foreach (var item in (pUICategoryData?.CategoryItemPackDatas ?? []).SelectMany(pack => pack.ItemDatas.Values))
        {
            if (item is { itemInfo: { icon.Length: > 0, iconInUiAtlas.Length: > 0 }, linkedIconPackBundleData: { } pack })
            {
                isReady &= pack.IsUiAtlasLoaded(item.itemInfo.iconInUiAtlas);
            }
        }

        return isReady;
    }

    protected override void OnCreate()
    {
        if (mSharedController.IsAlive())
        {
            Destroy();
            return;
        }

        Node.Root.KeptAcrossLevels = true;
        mSharedController = this;
        mStatusStepProgressDatas[DressPrepareStatus.DataPrepare] =
        [
            new(CatalogueStepProportion, () => mAssetManager.GlobalDataProgress),
            new(CatalogueStepProportion, () => mAssetManager.StylePackDatasProgress),
            new(CatalogueStepProportion, () => mAssetManager.SkinPackDatasProgress),
            new(CatalogueStepProportion, () => mAssetManager.SlotPackDatasProgress),
            new(CatalogueStepProportion, () => mAssetManager.ModelPackDatasProgress),
        ];
        mStatusStepProgressDatas[DressPrepareStatus.ModelPrepare] =
            [new(ModelStepProportion, () => AllWillAddedStyleItemsProgress)];
    }

    protected override void OnUpdate()
    {
        switch (mCurrPrepareStatus)
        {
            case DressPrepareStatus.DataPrepare when AdvanceStep():
                mAssetManager.CreatePackDataRelationships();
                mInitStyleItemDatas = mAssetManager.DressRandomInitStyleItemDatas();
                mDressCharacterDatas = [];
                Log.Info($"{Time.Frame}- KiruDressMainController: Basic Data is Ready.");
                mCurrPrepareStatus = DressPrepareStatus.DataReady;
                break;
            case DressPrepareStatus.ModelPrepare when AdvanceStep():
                Log.Info($"{Time.Frame}- KiruDressMainController: Basic Model is Ready.");
                mCurrPrepareStatus = DressPrepareStatus.AllReady;
                (mPrepareTotalProgress, mReadyStepProgress) = (1, 1);
                break;
            case DressPrepareStatus.AllReady:
                FollowCharacterScale();
                break;
        }
    }

    // Polls the running step alone, so that the kinds load one after the other. True once the status's last step is done.
    private bool AdvanceStep()
    {
        var steps = mStatusStepProgressDatas[mCurrPrepareStatus];
        var step = steps[mCurrPrepareStep];
        float progress = step.StepProgress;
        mPrepareTotalProgress = mReadyStepProgress + (progress * step.StepProportion);
        if (progress < 1)
        {
            return false;
        }

        mReadyStepProgress += step.StepProportion;
        mCurrPrepareStep = (mCurrPrepareStep + 1) % steps.Length;
        return mCurrPrepareStep == 0;
    }
}
