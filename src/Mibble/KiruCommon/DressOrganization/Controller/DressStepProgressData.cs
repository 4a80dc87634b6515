namespace KiruCommon.DressOrganization;

/// <summary>One step of the wardrobe's preparation. Reading its progress is what starts its loads.</summary>
public class DressStepProgressData(float pProportion, DressStepProgressData.StepProgressHandler pHandler)
{
    public delegate float StepProgressHandler();

    /// <summary>The step's share of the whole preparation.</summary>
    public float StepProportion { get; } = pProportion;

    public float StepProgress => pHandler();
}
