namespace KiruCommon.DressOrganization;

// A stand-in for the pet, such as the clinic's smaller copy, is dressed as the pet is.
public partial class KiruDressController
{
    /// <summary>Gives the current character another one's skin, and queues what that one wears.</summary>
    public void PrepareCopyOf(Node? pSource)
    {
        if (pSource == null || mDressCharacterDatas?.GetValueOrDefault(pSource) is not { } source || source == mCharacterData)
        {
            return;
        }

        mCharacterData.currSkinItemData = source.currSkinItemData;
        foreach (var (name, item) in source.currStyleItemDatas)
        {
            PrepareAddStyleItem(name, item);
        }
    }
}
