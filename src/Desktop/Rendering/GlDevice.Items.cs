/*
 * Draws the items of one list into the target that is bound, a queue at a time, surfaces first and
 * then outline hulls. Each draw picks the shader variant for what the item has, sets blending,
 * depth and culling, then fills in transforms and properties before a sprite batch or a mesh goes
 * to the card. The variant must be in use before its uniforms are set, as OpenGL writes them to
 * the current program. Programs are kept by shader and features, so each pair is built once.
 */
using Silk.NET.OpenGL;

namespace Mibble.Desktop;

public sealed unsafe partial class GlDevice
{
    /// <summary>The length of the array of bones in Surface.inc.</summary>
    private const int MaxBones = 256;

    private static readonly Vector4 PlainTiling = new(1, 1, 0, 0);

    private readonly Dictionary<(Shader, ShaderFeatures), GlProgram> programs = [];
    /// <summary>
    /// Three vectors a bone, refilled for each skinned draw.
    /// </summary>
    private readonly Vector4[] skeleton = new Vector4[MaxBones * 3];
    private readonly uint skeletonBuffer;
    private Vector2 screenUnit;

    private void DrawItems(DrawList list)
    {
        var items = list.Items;
        for (int start = 0, end = 0; start < items.Length; start = end)
        {
            // The first comparison is of an item with itself, so a run holds at least one. Queues
            // 1, 1, 2 give the runs 0 to 2 and 2 to 3; only neighbours are joined, so the list's
            // order stands.
            for (; end < items.Length && items[end].Queue == items[start].Queue; end++)
            {
                DrawItem(list, items[end], isOutline: false);
            }

            // Hulls go after all surfaces of their queue, which hide nearly all of them before they are shaded.
            foreach (ref readonly var item in items[start..end])
            {
                if (item.HasOutline)
                {
                    DrawItem(list, item, isOutline: true);
                }
            }
        }
    }

    private void DrawItem(DrawList list, in DrawItem item, bool isOutline)
    {
        var mainTexture = item.Batch?.Texture ?? item.Material.MainTexture;
        // A released texture counts as none, and an outline is never also recessed.
        var features = (item.Pose is null ? 0 : ShaderFeatures.Skinned)
            | (mainTexture is { IsReleased: false } ? ShaderFeatures.Textured : 0)
            | (item.Batch?.Clip is null ? 0 : ShaderFeatures.Clipped)
            | (item.Blend == BlendMode.Opaque ? ShaderFeatures.Opaque : 0)
            | (isOutline ? ShaderFeatures.Outline : item.Material.IsRecessed ? ShaderFeatures.Recessed : 0);
        var program = Use(item.Material.Shader, features);
        SetState(item, isOutline);
        SetTransforms(program, list, item);
        if (item.Batch is { } batch)
        {
            if (batch.Clip is { } clip)
            {
                gl.Uniform4(program.ClipArea, clip.Min.X, clip.Min.Y, clip.Max.X, clip.Max.Y);
            }

            SetProperties(program, item.Material, mainTexture, tiles: false);
            quads.Draw(batch);
            return;
        }

        var mesh = meshes.For(item.Mesh!);
        mesh.Update(item.Mesh!);
        SetProperties(program, item.Material, mainTexture, mesh.Tiles || item.Material.GetFloat("_Projection") > 0);
        if (isOutline)
        {
            mesh.DrawHull(item.Mesh!);
        }
        else
        {
            mesh.DrawSurface();
        }
    }

    private GlProgram Use(Shader shader, ShaderFeatures features)
    {
        if (!programs.TryGetValue((shader, features), out var program))
        {
            programs[(shader, features)] = program = new GlProgram(gl, shader, features);
        }

        gl.UseProgram(program.Handle);
        return program;
    }

    private void SetState(in DrawItem item, bool isOutline)
    {
        var blend = item.Blend;
        gl.Switch(EnableCap.Blend, blend != BlendMode.Opaque);
        // Colours come already multiplied by their alpha. Multiply gives source × target + target
        // × (1 − alpha): 0.25 at alpha 0.5 over 0.8 makes 0.2 + 0.4 = 0.6. Only Alpha changes the
        // target's own alpha; the other blends keep it.
        gl.BlendFuncSeparate(
            blend == BlendMode.Multiply ? GLEnum.DstColor : GLEnum.One,
            blend == BlendMode.Additive ? GLEnum.One : GLEnum.OneMinusSrcAlpha,
            blend == BlendMode.Alpha ? GLEnum.One : GLEnum.Zero,
            blend == BlendMode.Alpha ? GLEnum.OneMinusSrcAlpha : GLEnum.One);
        gl.Switch(EnableCap.DepthTest, !item.Material.IgnoresDepth && item.Batch is not { IgnoresDepth: true });
        gl.DepthMask(blend == BlendMode.Opaque);

        // A mirroring transform reverses the winding of triangles, so the front face swaps with
        // it. A skinned item is judged by its first bone.
        bool isMirrored = (item.Pose?[0] ?? item.Transform).GetDeterminant() < 0;
        gl.FrontFace(isMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.Switch(EnableCap.CullFace, isOutline || (item.Batch is null && !item.Material.IsDoubleSided));
        // A hull shows only its far side, so the surface in front of it stays visible and a rim
        // remains.
        gl.CullFace(isOutline ? TriangleFace.Front : TriangleFace.Back);
    }

    private void SetTransforms(GlProgram program, DrawList list, in DrawItem item)
    {
        var projection = list.Projection;
        var modelView = item.Transform * list.View;
        gl.UniformMatrix4(program.Projection, 1, false, &projection.M11);
        gl.UniformMatrix4(program.ModelView, 1, false, &modelView.M11);
        gl.Uniform2(program.ScreenUnit, screenUnit);
        gl.Uniform3(program.WorldUp, list.View.Y.AsVector3());

        // The cofactors turn normals as the inverse transpose would, and exist at a scale of 0 too.
        var (x, y, z) = (modelView.X.AsVector3(), modelView.Y.AsVector3(), modelView.Z.AsVector3());
        // This is the determinant's sign, which undoes the flip that cofactors take on under
        // mirroring. A scale of (2, 1, 1) gives the diagonal 1, 2, 2, in the same proportion as
        // the inverse's 0.5, 1, 1.
        float sign = MathF.CopySign(1, Vector3.Dot(Vector3.Cross(x, y), z));
        var cofactors = stackalloc[] { Vector3.Cross(y, z) * sign, Vector3.Cross(z, x) * sign, Vector3.Cross(x, y) * sign };
        gl.UniformMatrix3(program.NormalView, 1, false, (float*)cofactors);
        if (item.Pose is { } pose)
        {
            SetSkeleton(pose);
        }
    }

    private void SetSkeleton(Matrix4x4[] pose)
    {
        // Bones past the limit are left out; entries past a shorter pose keep their earlier
        // values.
        for (int bone = 0; bone < Math.Min(pose.Length, MaxBones); bone++)
        {
            // Transposing puts the translation into the fourth components, so the constant last
            // column can be dropped.
            var columns = Matrix4x4.Transpose(pose[bone]);
            (skeleton[bone * 3], skeleton[(bone * 3) + 1], skeleton[(bone * 3) + 2]) = (columns.X, columns.Y, columns.Z);
        }

        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, skeletonBuffer);
        gl.BufferData<Vector4>(BufferTargetARB.UniformBuffer, skeleton, BufferUsageARB.StreamDraw);
    }

    private void SetProperties(GlProgram program, Material material, Texture? mainTexture, bool tiles)
    {
        tiles |= material.GetVector(Material.TilingProperty) != PlainTiling;
        int unit = 0;
        foreach (var (property, location) in program.Properties)
        {
            switch (property.Kind)
            {
                case ShaderPropertyKind.Float:
                    gl.Uniform1(location, material.GetVector(property).X);
                    break;
                case ShaderPropertyKind.Vector:
                    gl.Uniform4(location, material.GetVector(property));
                    break;
                default:
                    gl.Uniform1(location, unit);
                    // The sampler and the active unit must match, as Bind works on whichever unit
                    // is active; the number then moves on for the next texture.
                    gl.ActiveTexture(TextureUnit.Texture0 + unit++);
                    bool isMain = property.Name == Material.MainTextureProperty;
                    Bind(isMain ? mainTexture : material.GetTexture(property.Name), tiles);
                    break;
            }
        }
    }

    private void Bind(Texture? texture, bool tiles)
    {
        if (texture is RenderTexture { IsReleased: false } drawn)
        {
            // Find makes no copy, so a render texture that has none binds 0.
            gl.BindTexture(TextureTarget.Texture2D, targets.Find(drawn)?.Texture ?? 0);
            return;
        }

        // A missing or released texture, a render texture included, is replaced by white.
        texture = texture is { IsReleased: false } ? texture : Texture.White;
        textures.For(texture).Bind(texture, tiles);
    }
}
