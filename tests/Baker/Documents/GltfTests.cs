/*
 * Loads glTF models and clips through the game's resources. One test builds a file by hand with
 * SharpGLTF and checks by numbers how its axes, colours and texture coordinates are converted; the
 * other bakes a figure and poses two copies of it in a template. The helpers at the end write raw
 * vertex data and a textured material.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace Mibble.Baker.Tests;

public sealed class GltfTests : ContentFixture
{
    [Fact]
    public void AFileFromAnotherProgramIsMirroredOnceAndKeepsItsLook()
    {
        var file = ModelRoot.CreateModel();
        var paint = file.CreateMaterial()
            .WithBaseColor(new Vector4(0.22f, 1, 1, 1), file.UseImage(new Engine.Texture(4, 2).EncodePng()));
        var mesh = file.CreateMesh();
        // One mesh with two primitives, the second without a material, must become two renderers,
        // the later one named "Sign 2".
        foreach (var material in new[] { paint, null })
        {
            var primitive = mesh.CreatePrimitive();
            primitive.Material = material;
            primitive.SetVertexAccessor(
                "POSITION", Accessor<Vector3>(file, DimensionType.VEC3, [default, Vector3.UnitX, Vector3.UnitY]));
            primitive.SetVertexAccessor("TEXCOORD_0", Accessor<Vector2>(file, DimensionType.VEC2, [default, default, default]));
        }

        // The matrix turns the node a quarter about Y first and then moves it by (1, 2, 3); in the
        // other order the move would be turned too.
        var node = file.UseScene(0).CreateNode("Sign");
        (node.Mesh, node.LocalMatrix) = (mesh, Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(1, 2, 3));
        file.CreateAnimation()
            .CreateTranslationChannel(node, new Dictionary<float, Vector3> { [0] = default, [2] = new(4, 0, 0) });
        Put("models/sign.glb", [.. file.WriteGLB()]);
        // The same bytes serve as model and as clip, and the type asked of Load tells which is
        // meant.
        Put("clips/sign.glb", [.. file.WriteGLB()]);

        var renderers = Resources.Load<Model>("sign")!.Template.Instantiate().GetAllInChildren<MeshRenderer>();

        Assert.Equal(["Sign", "Sign 2"], renderers.Select(renderer => renderer.Node.Name));
        var (sign, shape, look) = (renderers[0].Node, renderers[0].Mesh!, renderers[0].Material!);
        // The vertex (1, 0, 0) turns to (0, 0, -1) and moves to (1, 2, 2). Mirroring negates x
        // once, which gives (-1, 2, 2); a second time would undo it.
        Assert.Equal(0, Vector3.Distance(new(-1, 2, 2), sign.ToWorldPoint(shape.Positions[1])), 4);
        // The file has no normals, so they must come from the triangle, which lies in the XY
        // plane. V is flipped, so (0, 0) becomes (0, 1).
        Assert.Equal((Vector3.UnitZ, Vector2.UnitY), (shape.Normals[0], shape.Uvs[0]));
        // The file's red is linear: 0.22 to the power of 1/2.2 is about 0.5. The width of 4 shows
        // that the picture came along.
        Assert.Equal((0.5, 4), (Math.Round(look.Color.R, 2), look.MainTexture!.Width));
        var clip = Resources.Load<AnimationClip>("sign")!;
        // Halfway through the 2 seconds the move from 0 to 4 is at 2, and mirroring makes it -2.
        Assert.Equal((2, "Sign", -2), (clip.Length, clip.Tracks[0].Target, clip.Tracks[0].Sample(1).X));
    }

    [Fact]
    public void AModelInATemplateTakesAdditionsAndEachCopyBendsWithItsOwnBones()
    {
        // The box's centre is at x 3 and the arm's pivot at x 2. A quarter turn about Z swings
        // that distance of 1 upwards, to (2, 1, 0); the far copy has the same at z 10.
        var rig = new Rig().Add("Arm", pivot: new(2, 0, 0));
        Put("models/robot.glb", new Figure(Solid.Box(1, 1, 1).At(3, 0, 0).Bone("Arm"), rig).Bake("robot"));
        Bake("""
            template: twins
            children:
              - model: robot
                inside: {Arm: {turn: [0, 0, 90], children: {Glove: {MeshRenderer: {mesh: robot}}}}}
                each: [{name: Near}, {name: Far, at: [0, 0, 10]}]
            """);

        var twins = Make("twins");

        var centres = twins.GetAllInChildren<SkinnedMeshRenderer>().Select(skin => Vector3.Round(skin.Bounds.Center));
        Assert.Equal([new(2, 1, 0), new(2, 1, 10)], centres);
        // A mesh named in a document is the model's own, not a second copy.
        Assert.Same(twins.GetInChildren<SkinnedMeshRenderer>()!.Mesh, twins.Child("Far/Arm/Glove")!.Require<MeshRenderer>().Mesh);
    }

    /// <summary>
    /// Packs the values without gaps, so T must have the layout that the type states, such as
    /// Vector3 for VEC3.
    /// </summary>
    private static Accessor Accessor<T>(ModelRoot file, DimensionType type, T[] values)
        where T : unmanaged
    {
        var accessor = file.CreateAccessor();
        var view = file.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray());
        accessor.SetData(view, 0, values.Length, new AttributeFormat(type));
        return accessor;
    }
}

file static class MaterialSetUp
{
    public static SharpGLTF.Schema2.Material WithBaseColor(this SharpGLTF.Schema2.Material material, Vector4 color, Image picture)
    {
        // Must come first: it gives the material the BaseColor channel that is looked up next.
        material.InitializePBRMetallicRoughness();
        var channel = material.FindChannel("BaseColor")!.Value;
        channel.Color = color;
        channel.SetTexture(0, picture);
        return material;
    }
}
