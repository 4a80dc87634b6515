/*
 * Shows one dress item as a button and marks whether it is worn. The ItemData setter does the main
 * work: it gives back the old item's atlas and link before it takes the new item's, so each use of
 * an atlas is paired with a release. Selected only switches nodes on and off and can be set before
 * Init has found the mark.
 */
using KiruCommon.DressOrganization;
using KiruCommon.GlobalCommon;

/// <summary>A button of the icon panel: one item, with a mark while the pet wears it.</summary>
public class GameUIDressIconSpriteButton : KiruUISpriteButton, IKiruUIDressIconWidget
{
    public Sprite? m_NormalBackground;
    public Sprite? m_SelectBackground;
    public Sprite? selectTarget;

    private bool mIsSelected;
    private KiruDressIconCategoryItemData? mItemData;

    public override int Depth
    {
        get => base.Depth;
        set
        {
            base.Depth = value;
            // The mark stays one step behind the button: at depth 6 it gets 5.
            selectTarget?.Depth = value - 1;
        }
    }

    public bool Selected
    {
        get => mIsSelected;
        set
        {
            mIsSelected = value;
            selectTarget?.Node.Active = value;
            m_SelectBackground?.Node.Active = value;
            m_NormalBackground?.Node.Active = !value;
        }
    }

    /// <summary>Shows an item, holding its icon atlas while it does.</summary>
    public KiruDressIconCategoryItemData? ItemData
    {
        get => mItemData;
        set
        {
            if (mItemData != null)
            {
                // The old item goes first, using its own pack and atlas name. Assigning the same
                // item again therefore releases it and takes it once more, and assigning null ends
                // with an empty sprite.
                mItemData.linkedIconPackBundleData?.UnuseUiAtlas(mItemData.itemInfo.iconInUiAtlas);
                Target?.Atlas = null;
                Target?.SpriteName = "";
                mItemData.linkedUiIconItem = null;
            }

            mItemData = value;
            if (value == null)
            {
                return;
            }

            if (value.linkedIconPackBundleData is { } pack)
            {
                Target?.Atlas = pack.UseUiAtlas(value.itemInfo.iconInUiAtlas);
            }

            Target?.SpriteName = value.itemInfo.icon;
            value.linkedUiIconItem = this;
        }
    }

    protected override void Init()
    {
        base.Init();
        // A mark assigned beforehand is kept. The button's own picture is skipped so that it is
        // not switched off with the selection.
        selectTarget ??= Node.GetAllInChildren<Sprite>(includeInactive: true)
            .FirstOrDefault(sprite => sprite != Target && sprite.Node.Name.Contains("select", StringComparison.OrdinalIgnoreCase));
        // Runs the setter again, so a mark found only now matches the stored state.
        Selected = mIsSelected;
    }
}
