namespace Mibble.Engine;

/// <summary>Draws a mesh bent by bones. Its own node places only what has no bone.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>The nodes that stand for the mesh's bones, in the mesh's order.</summary>
    public Node?[] Bones = [];

    private Matrix4x4[] pose = [];

    public override Bounds Bounds
    {
        get
        {
            if (Mesh is not { IsSkinned: true })
            {
                return base.Bounds;
            }

            UpdatePose(Mesh);
            var bounds = Bounds.Empty;
            for (var i = 0; i < pose.Length; i++)
            {
                bounds = bounds.Including(Mesh.BoneBounds[i].Transformed(pose[i]));
            }

            return bounds;
        }
    }

    /// <summary>Takes as bones the nodes under a root that have the mesh's bone names. False when one is missing.</summary>
    public bool BindBones(Node root)
    {
        Bones = Array.ConvertAll(Mesh?.BoneNames ?? [], name => root.Name == name ? root : root.Descendant(name));
        return !Bones.Contains(null);
    }

    /// <summary>Where a vertex is now, in the world.</summary>
    public Vector3 VertexPosition(int vertex)
    {
        var mesh = Mesh ?? throw new InvalidOperationException($"{this} has no mesh.");
        if (!mesh.IsSkinned)
        {
            return Node.ToWorldPoint(mesh.Positions[vertex]);
        }

        var position = Vector3.Zero;
        var skin = mesh.Skin[vertex];
        for (var slot = 0; slot < BoneWeights.Slots; slot++)
        {
            position += Vector3.Transform(mesh.Positions[vertex], BoneMatrix(mesh, skin.Bone(slot))) * skin.Weights[slot];
        }

        return position;
    }

    /// <summary>Fills a mesh with the positions and triangles of the present pose, in this node's space.</summary>
    public void BakePose(Mesh baked)
    {
        var mesh = Mesh ?? throw new InvalidOperationException($"{this} has no mesh.");
        var positions = baked.VertexCount == mesh.VertexCount ? baked.Positions : new Vector3[mesh.VertexCount];
        mesh.Positions.CopyTo(positions, 0);
        UpdatePose(mesh);
        var toLocal = Node.WorldToLocal;
        for (var vertex = 0; vertex < mesh.Skin.Length; vertex++)
        {
            var position = Vector3.Zero;
            var skin = mesh.Skin[vertex];
            for (var slot = 0; slot < BoneWeights.Slots; slot++)
            {
                position += Vector3.Transform(positions[vertex], pose[skin.Bone(slot)]) * skin.Weights[slot];
            }

            positions[vertex] = Vector3.Transform(position, toLocal);
        }

        (baked.Positions, baked.Indices) = (positions, mesh.Indices);
    }

    protected override void Draw(DrawList list)
    {
        if (Mesh is { IsSkinned: true })
        {
            // Measuring brings the pose up to date.
            var bounds = Bounds;
            Draw(list, Matrix4x4.Identity, bounds, pose);
        }
        else
        {
            base.Draw(list);
        }
    }

    private Matrix4x4 BoneMatrix(Mesh mesh, int index) =>
        index < Bones.Length && Bones[index].IfAlive() is { } bone
            ? mesh.BindPoses[index] * bone.LocalToWorld
            : Node.LocalToWorld;

    private void UpdatePose(Mesh mesh)
    {
        Array.Resize(ref pose, mesh.BindPoses.Length);
        for (var i = 0; i < pose.Length; i++)
        {
            pose[i] = BoneMatrix(mesh, i);
        }
    }
}
