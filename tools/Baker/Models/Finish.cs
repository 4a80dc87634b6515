namespace Mibble.Baker;

/// <summary>A surface's material. Everything of one finish on one node is one draw call.</summary>
/// <param name="Recess">How much farther from the eye its depth is taken than it stands, in the world's units.</param>
public sealed record Finish(string Shader, string? Texture = null, float Opacity = 1, float Recess = 0)
{
    public static readonly Finish Toon = new("Toon");
    public static readonly Finish Unlit = new("Unlit");
    public static readonly Finish Glass = new("CUSTOM/Toon/Transparent");
    public static readonly Finish Veil = new("Unlit/Transparent");
    public static readonly Finish Glow = new("Unlit/Additive");

    internal bool IsSeeThrough => Shader != Toon.Shader && Shader != Unlit.Shader;
}
