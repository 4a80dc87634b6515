using KiruCommon.DressOrganization;
using KiruCommon.GlobalCommon;

/// <summary>A button of the tab panel: a tab's picture over a frame, which is lit while the tab is chosen.</summary>
public class GameUIDressCategoryFrameSpriteButton : KiruUIFrameSpriteButton, IKiruUIDressCategoryWidget
{
    private KiruUIDressCategoryData? mUICategoryData;

    public KiruUIDressCategoryData? ItemData
    {
        get => mUICategoryData;
        set
        {
            mUICategoryData = value;
            if (value?.UIItemData is not KiruUIFrameSpriteButtonData data)
            {
                return;
            }

            Target?.Atlas = FrameTarget?.Atlas;
            contentData ??= new KiruUIFrameSpriteButtonData();
            contentData.sprite = data.sprite;
            Target?.SpriteName = data.sprite ?? "";
            if (pixelSnap)
            {
                Target?.SnapToNaturalSize();
            }
        }
    }

    public bool Selected
    {
        get => Pressed;
        set => Pressed = value;
    }
}
