namespace KiruCommon.GlobalCommon;

/// <summary>The sound switch, and helpers that every scene uses.</summary>
public static partial class KiruGlobalDefs
{
    public const string ResourceName_TextureWhite = "texture_fade_white";

    private static bool mAssetIsCleaning;

    /// <summary>The one switch for music and every sound effect.</summary>
    public static bool Settings_MusicIsOn { get; set; }

    /// <summary>Frees the assets that nothing refers to. Ends at once while another clean-up runs.</summary>
    public static IEnumerator<Wait> CleanUnusedAssets()
    {
        if (mAssetIsCleaning)
        {
            yield break;
        }

        mAssetIsCleaning = true;
        try
        {
            float startTime = Time.RealNow;
            long before = GC.GetTotalMemory(forceFullCollection: false);
            Resources.UnloadUnused();
            yield return Wait.NextFrame;

            long after = GC.GetTotalMemory(forceFullCollection: false);
            Log.Info($"{Time.Frame}[{Time.RealNow - startTime}]CleanUnusedAssets : {before} - {after} = {before - after}");
        }
        finally
        {
            // Also when the routine's owner dies in the wait, or no clean-up would ever run again.
            mAssetIsCleaning = false;
        }
    }

    public static Node AddChild(Node? pParent, Template? pPrefab) => AddChild(pParent, null, pPrefab);

    /// <summary>A copy of the template, or an empty node without one, with a plain local pose and the parent's layer.</summary>
    public static Node AddChild(Node? pParent, string? pName, Template? pPrefab)
    {
        var child = pPrefab?.Instantiate(pParent) ?? new Node("Node", pParent);
        if (!string.IsNullOrEmpty(pName))
        {
            child.Name = pName;
        }

        if (pParent != null)
        {
            child.ResetLocalPose();
            child.Layer = pParent.Layer;
        }

        return child;
    }

    /// <summary>The component on the node or on its nearest ancestor that has one.</summary>
    public static T? FindInParents<T>(Node? pObject)
        where T : class => pObject.IfAlive()?.GetInParents<T>();

    /// <summary>Brings degrees into -180 to 180; both ends stay as they are.</summary>
    public static float WrapAngle(float pAngle)
    {
        float turns = MathF.Max(0, MathF.Ceiling((MathF.Abs(pAngle) - 180) / 360));
        return pAngle - MathF.CopySign(turns * 360, pAngle);
    }

    public static bool IsSameSign(float pA, float pB) => (pA < 0 && pB < 0) || (pA > 0 && pB > 0) || (pA == 0 && pB == 0);
}
