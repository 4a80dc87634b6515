namespace KiruCommon.DressOrganization;

/// <summary>One material of a model item.</summary>
public class KiruDressMaterialInfo
{
    /// <summary>The pooled material that it is copied from.</summary>
    public string shaderName = "";

    public KiruDressMaterialPropertyInfo? commonPropertyInfo;
    public string[]? skinNames;

    /// <summary>What is set only with the skin at the same place in <see cref="skinNames"/>.</summary>
    public KiruDressMaterialPropertyInfo[] skinPropertyInfos = [];

    /// <summary>The common properties, then those of a skin.</summary>
    public IEnumerable<KiruDressMaterialPropertyInfo> PropertiesFor(string? pSkinName) =>
        new[] { commonPropertyInfo, skinPropertyInfos.ElementAtOrDefault(Array.IndexOf(skinNames ?? [], pSkinName)) }
            .OfType<KiruDressMaterialPropertyInfo>();
}

/// <summary>Shader properties and their values, in parallel arrays.</summary>
public class KiruDressMaterialPropertyInfo
{
    public string[] texturePropertys = [];
    public string[] textures = [];
    public int[] textureAnisoLevels = [];
    public string[] colorePropertys = [];
    public Color32[] coloreValues = [];
    public string[] floatPropertys = [];
    public float[] floatValues = [];
}
