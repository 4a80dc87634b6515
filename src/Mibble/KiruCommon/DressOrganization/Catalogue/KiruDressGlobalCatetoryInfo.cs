namespace KiruCommon.DressOrganization;

/// <summary>A style category, such as "body" or "dress".</summary>
public class KiruDressGlobalCatetoryInfo : KiruDressItemInfoBase
{
    public string name = "";

    /// <summary>How much a worn item counts towards its pack's choosing the photo background.</summary>
    public int weight;

    /// <summary>The slot item that its items take unless their model asset names one.</summary>
    public string linkedSlot = "";

    public Vector3 focusPos;
    public float focusScale = 1;
    public float focusAngle;
    public string[] specAnims = [];

    /// <summary>The chance that a random outfit leaves it empty.</summary>
    public float optionalProbability;

    public override string ToString() =>
        $"{base.ToString()}name-[{name}], weight-[{weight}], linked slot-[{linkedSlot}], optional-[{optionalProbability}]";
}
