/*
 * Adds its mesh to the draw list once per material, with a transform, bounds and optional pose
 * that a derived class can supply instead.
 */
namespace Mibble.Engine;

/// <summary>Draws a mesh at its node.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    public override Bounds Bounds => Mesh?.Bounds.Transformed(Node.LocalToWorld) ?? Bounds.Empty;

    protected override void Draw(DrawList list) => Draw(list, Node.LocalToWorld, Bounds, pose: null);

    private protected void Draw(DrawList list, in Matrix4x4 transform, in Bounds bounds, Matrix4x4[]? pose)
    {
        // The pattern fails on null as well, so an unset mesh also draws nothing.
        if (Mesh is not { TriangleCount: > 0, IsReleased: false })
        {
            return;
        }

        foreach (var material in Materials)
        {
            list.Add(Mesh, material, transform, bounds, Order, pose);
        }
    }
}
