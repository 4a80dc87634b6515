namespace Mibble.Engine;

/// <summary>Shows skinned models on the skeleton under its node, for figures whose dress never changes.</summary>
public sealed class Outfit : Component
{
    public Model[] Models = [];

    protected internal override void OnCreate()
    {
        foreach (var shape in Models.SelectMany(model => model.Shapes))
        {
            var renderer = new SkinnedMeshRenderer { Mesh = shape.Mesh, Material = shape.Material };
            renderer.BindBones(Node);
            new Node(shape.Name, Node).Add(renderer);
        }

        // A copy of the figure takes the renderers along, and must not make them again.
        Models = [];
    }
}
