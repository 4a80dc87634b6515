/// <summary>A sick spot over the pet: the place a tool treats. It may follow an object of the pet's scene on the screen.</summary>
public class GameClinicSickItemData : Component
{
    private const int Variants = 2;

    private static readonly Vector3 FirstScarOffset = new(-5, -14, 0);
    private static readonly Vector3 SecondScarOffset = new(-6, -15, 0);

    public PlayCheckItemType selfItemType;
    public bool isNeedResetPosition;
    public string targetCheckObjName = "";
    public bool isNeedRandomType;

    /// <summary>The sprite that takes the variant; the spot's own when absent.</summary>
    public Sprite? selfChildUISprite;

    /// <summary>Which of the three draws this spot's variant comes from.</summary>
    public int groupType;

    private Camera? mUICamera;

    public Node? mTargetGetPosTrans { get; private set; }

    public GameClinicSceneManager? mClinicController { get; private set; }

    public int[] ThornRandomType { get; } = new int[3];

    /// <summary>The variant chosen, 1 or 2, for thorns and scars.</summary>
    public int targetSpriteIndex { get; private set; }

    /// <summary>Puts the spot over its target as the main camera sees it.</summary>
    public void ResetSelfPosition()
    {
        if (mTargetGetPosTrans is null || mUICamera is null || GameClinicSceneManager.ClinicSharedController is not { } clinic)
        {
            return;
        }

        var screen = clinic.MainCamera.WorldToScreen(mTargetGetPosTrans.Position);
        Node.Position = mUICamera.ScreenToWorld(screen with { Z = 0 });
    }

    public void RandomSpriteType()
    {
        int variant = ThornRandomType[Math.Clamp(groupType, 0, ThornRandomType.Length - 1)];
        var sprite = selfChildUISprite ?? Get<Sprite>();
        if (sprite is null)
        {
            return;
        }

        switch (selfItemType)
        {
            case PlayCheckItemType.Clinic_ScarCheck:
                sprite.SpriteName = "clinic_scar_0" + (variant + 1);
                sprite.Node.LocalPosition = variant == 0 ? FirstScarOffset : SecondScarOffset;
                targetSpriteIndex = variant + 1;
                break;
            case PlayCheckItemType.Clinic_ThornCheck:
                sprite.SpriteName = "clinic_thorn_0" + (variant + 1);
                targetSpriteIndex = variant + 1;
                break;
        }
    }

    /// <summary>Switches the spot's collider.</summary>
    public void SetColliderEnabled(bool pEnabled) => Get<Collider>()?.Enabled = pEnabled;

    protected override void OnFirstFrame()
    {
        for (int index = 0; index < ThornRandomType.Length; index++)
        {
            ThornRandomType[index] = Dice.Range(0, Variants);
        }

        mClinicController = GameClinicSceneManager.ClinicSharedController;
        mUICamera = Node.GetInParents<Camera>() ?? GameMainController.SharedController.SceneUICamera;
        if (isNeedResetPosition)
        {
            mTargetGetPosTrans = Node.FindByName(targetCheckObjName);
            if (mTargetGetPosTrans is null)
            {
                isNeedResetPosition = false;
            }
            else
            {
                ResetSelfPosition();
            }
        }

        if (isNeedRandomType)
        {
            RandomSpriteType();
        }
    }

    protected override void OnUpdate()
    {
        if (isNeedResetPosition && mTargetGetPosTrans.IsAlive())
        {
            ResetSelfPosition();
        }
    }
}
