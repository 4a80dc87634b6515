namespace KiruCommon.DressOrganization;

/// <summary>A pack of slot items.</summary>
public class KiruDressSlotPackInfo : KiruDressPackInfoBase
{
    public KiruDressSlotItemInfo[] items = [];

    public override string ItemInfosToString() => ListToString("items", items);
}

/// <summary>The space that an item takes: some slots, and some layers within each.</summary>
public class KiruDressSlotItemInfo : KiruDressItemInfoBase
{
    public const int SlotCount = (int)KiruDressSlot.Shoes + 1;

    public string name = "";
    public int slotMaskCode;

    /// <summary>For each slot, a bit for each layer.</summary>
    public byte[] slotLayerMaskCodes = new byte[SlotCount];

    /// <summary>Two items clash only where they share a slot and a layer within it.</summary>
    public bool IsCompatible(KiruDressSlotItemInfo? pOtherSlotInfo) =>
        pOtherSlotInfo == null || Enumerable.Range(0, SlotCount).All(slot => (Layers(slot) & pOtherSlotInfo.Layers(slot)) == 0);

    /// <summary>Takes the space of another record as well.</summary>
    public void AddSlotItemInfo(KiruDressSlotItemInfo? pOtherSlotInfo)
    {
        if (pOtherSlotInfo == null)
        {
            return;
        }

        slotMaskCode |= pOtherSlotInfo.slotMaskCode;
        for (int slot = 0; slot < slotLayerMaskCodes.Length; slot++)
        {
            slotLayerMaskCodes[slot] |= pOtherSlotInfo.Layers(slot);
        }
    }

    public override string ToString() => $"{base.ToString()}name-[{name}], mask-[{slotMaskCode:x8}]";

    private byte Layers(int pSlot) => (slotMaskCode & (1 << pSlot)) != 0 ? slotLayerMaskCodes.ElementAtOrDefault(pSlot) : default;
}
