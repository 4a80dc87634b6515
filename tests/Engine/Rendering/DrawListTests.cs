/*
 * Checks what Graphics.DrawFrame hands to a device: which renderers, in what order, and in how
 * many calls. The class is itself the device: the constructor installs it, and its Draw notes the
 * names of the materials and the corners of the quads. Names pile up over frames while corners are
 * those of the last draw. Tests that need no record put a HeadlessGraphicsDevice in its place.
 */
namespace Mibble.Engine.Tests;

public sealed class DrawListTests : WorldTest, IGraphicsDevice
{
    private readonly List<string> drawn = [];
    private readonly List<Vector3> corners = [];

    public DrawListTests()
    {
        Graphics.Device = this;
        // Stands at the origin looking along +z, so the distance given to Add is the depth from
        // the camera.
        new Node("Camera").Add(new Camera { Far = 100, Layers = Layer.Default });
    }

    [Fact]
    public void SolidThingsGoFrontToBackThenSeeThroughOnesBackToFront()
    {
        Add("near glass", 5).Material!.Blend = BlendMode.Alpha;
        Add("far wall", 50);
        Add("far glass", 40).Material!.Blend = BlendMode.Additive;
        Add("near wall", 2);
        Add("sky", 90).Material!.Queue = DrawQueue.Background;
        // The farthest glass, yet drawn last: its Order counts before its depth.
        var raised = Add("raised glass", 60);
        (raised.Material!.Blend, raised.Order) = (BlendMode.Alpha, 1);

        // Six quads of two triangles. The three solid ones take a second call each for their
        // outline, which the triangle count leaves out.
        Assert.Equal(new FrameStats(Triangles: 12, DrawCalls: 9), Graphics.DrawFrame());
        Assert.Equal(["sky", "near wall", "far wall", "far glass", "near glass", "raised glass"], drawn);
    }

    [Fact]
    public void OnlyRunningRenderersInViewAndOnTheCamerasLayersAreDrawn()
    {
        Add("behind", -5);
        Add("beyond", 101);
        // The quad reaches 0.5 to each side, so its inner edge stands at 4.4 here and at 4.3 in
        // the next line. The view ends between the two at this distance.
        Add("beside", 10).Node.Position += new Vector3(4.9f, 0, 0);
        Add("at the edge", 10).Node.Position += new Vector3(4.8f, 0, 0);
        Add("interface", 5).Node.Layer = Layer.UI;
        Add("inactive", 5).Node.Active = false;
        Add("disabled", 5).Enabled = false;
        Add("destroyed", 5).Node.DestroyNow();
        Graphics.DrawFrame();
        Assert.Equal(["at the edge"], drawn);
    }

    // Work too heavy to share a frame waits for the next picture, or for as many steps as a window runs between two.
    [Fact]
    public void AWaitForTheNextPictureEndsWithAPictureOrTheMostStepsBetweenTwo()
    {
        var mark = Graphics.Mark();
        Step();
        Assert.False(Graphics.HasDrawnSince(mark));
        Graphics.DrawFrame();
        Assert.True(Graphics.HasDrawnSince(mark));

        mark = Graphics.Mark();
        // One step short of the limit still waits; the next step ends the wait without a picture.
        Step(Graphics.MostStepsAPicture - 1);
        Assert.False(Graphics.HasDrawnSince(mark));
        Step();
        Assert.True(Graphics.HasDrawnSince(mark));

        // With a device that shows nothing there is no picture to wait for, so even a fresh mark
        // counts as drawn.
        Graphics.Device = new HeadlessGraphicsDevice();
        Assert.True(Graphics.HasDrawnSince(Graphics.Mark()));
    }

    [Fact]
    public void AFrameAllocatesNothing()
    {
        Graphics.Device = new HeadlessGraphicsDevice();
        Array.ForEach([9, 3, 7, 5], distance => Add("wall", distance));
        // The first frame may allocate while its lists grow; only the second is measured.
        Graphics.DrawFrame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Graphics.DrawFrame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void OwnMaterialsKeepChangesFromSharersAndCopies()
    {
        var first = Add("wall", 5);
        var sharer = first.Node.Clone().Require<Renderer>();
        // The sharer was cloned before this and stays white. The copy is cloned after it and must
        // stay red when the first turns green, so the first has to part from its material again.
        first.OwnMaterial()!.Color = "#ff0000";
        var copy = first.Node.Clone().Require<Renderer>();
        first.OwnMaterial()!.Color = "#00ff00";
        Assert.Equal(["#00ff00", Color.White, "#ff0000"], new[] { first, sharer, copy }.Select(each => each.Material!.Color));
        // A material already owned is handed out again and not copied once more.
        Assert.Same(first.Material, first.OwnMaterials()[0]);
    }

    [Fact]
    public void ASkinBindsByNameAndBakesItsPoseInItsOwnSpace()
    {
        var root = new Node("Pet");
        _ = new Node("Arm", new Node("Spine", root)) { Position = new(0, 5, 0) };
        var mesh = new Mesh
        {
            Positions = [new(1, 2, 0)],
            Skin = [new BoneWeights(0)],
            BindPoses = [Matrix4x4.CreateTranslation(0, -2, 0)],
            BoneNames = ["Arm"],
        };
        var skin = new Node("Sleeve") { Position = new(10, 0, 0) }.Add(new SkinnedMeshRenderer { Mesh = mesh });
        // The sleeve has no node named "Arm" below it, so binding fails there and works from the
        // pet's root.
        Assert.False(skin.BindBones(skin.Node));
        Assert.True(skin.BindBones(root));

        var baked = new Mesh();
        skin.BakePose(baked);
        // The bind pose takes (1, 2, 0) to (1, 0, 0) and the arm lifts it to (1, 5, 0) in the
        // world. Baking subtracts the sleeve's own x of 10, which gives -9.
        AssertNear(new(-9, 5, 0), baked.Positions[0]);
        AssertNear(new(1, 5, 0), skin.VertexPosition(0));
        AssertNear(new(1, 5, 0), skin.Bounds.Center);
    }

    [Fact]
    public void AMeshWhoseVerticesAllClearTheOutlineIsDrawnWithoutItsPass()
    {
        // The first number of each finish is the vertex's outline; the quad needs four.
        Mesh Finished(params float[] outlines) => new()
        {
            Positions = Mesh.Quad.Positions, Normals = Mesh.Quad.Normals, Indices = Mesh.Quad.Indices,
            Finishes = Array.ConvertAll(outlines, outline => new Vector2(outline, 0)),
        };

        Add("matte floor", 5).Mesh = Finished(0, 0, 0, 0);
        var edged = Add("edged floor", 6);
        edged.Mesh = Finished(0, 0, 0, 0);
        Assert.Equal(2, Graphics.DrawFrame().DrawCalls);

        // A single vertex with an outline brings the pass back for the whole mesh. The mesh has
        // been drawn before, so the change must also be noticed between frames.
        edged.Mesh.Finishes = [new(0, 0), new(0.5f, 0), new(0, 0), new(0, 0)];
        Assert.Equal(3, Graphics.DrawFrame().DrawCalls);
    }

    [Fact]
    public void QuadsThatFollowOneAnotherAndAreDrawnAlikeTakeOneCall()
    {
        var (sparkle, heart) = (new Texture(2, 2), new Texture(2, 2));
        QuadBatch Quads(Texture texture, int order = 0)
        {
            var batch = new QuadBatch { Texture = texture, Order = order };
            batch.AddQuad(new Rect(0, 0, 1, 1), new Rect(0, 0, 1, 1), Color.White);
            Graphics.Add(new Source(batch));
            return batch;
        }

        Quads(sparkle);
        Quads(sparkle);
        Quads(sparkle);
        Assert.Equal(new FrameStats(Triangles: 6, DrawCalls: 1), Graphics.DrawFrame());

        // Another picture, or a later order, starts a call of its own; and the quads' own batches are left as they were.
        Quads(heart);
        var late = Quads(sparkle, order: 1);
        Assert.Equal(new FrameStats(Triangles: 10, DrawCalls: 3), Graphics.DrawFrame());
        // Drawn a second time to show that joining the quads did not add them to the first batch
        // for good.
        Assert.Equal(new FrameStats(Triangles: 10, DrawCalls: 3), Graphics.DrawFrame());
        Assert.Equal(1, late.QuadCount);

        // At one depth they have no order among themselves, so a sparkle added after the heart still joins its kin.
        Quads(sparkle);
        // The sixth quad adds two triangles but no call.
        Assert.Equal(new FrameStats(Triangles: 12, DrawCalls: 3), Graphics.DrawFrame());
    }

    [Fact]
    public void PlainPicturesTakeOneCallWhereverTheyStandButLitOnesKeepTheirOwnSpace()
    {
        var shadow = new Texture(2, 2);
        QuadRenderer Picture(float x, float scale, Material? material = null) =>
            new Node("Picture") { Position = new(x, 0, 5), LocalScale = new(scale) }.Add(new QuadRenderer { Texture = shadow, Material = material });

        Picture(-2, 1);
        Picture(1, 2);
        Assert.Equal(new FrameStats(Triangles: 4, DrawCalls: 1), Graphics.DrawFrame());
        // Corners in world space: -2 with half a unit to each side, and 1 with a whole unit
        // because of the scale of 2. One call for both is possible only if the positions are
        // already placed in the world.
        Assert.Equal([-2.5f, -2.5f, -1.5f, -1.5f, 0, 0, 2, 2], corners.Select(corner => MathF.Round(corner.X, 3)));

        var lit = new Material(Shader.Toon);
        Picture(-2, 1, lit);
        Picture(1, 2, lit);
        // The two plain pictures still share a call, while the lit ones take one each although
        // they have the same material and texture.
        Assert.Equal(new FrameStats(Triangles: 8, DrawCalls: 3), Graphics.DrawFrame());
    }

    /// <summary>
    /// Puts each batch at the same point, so depth cannot order them and only Order and texture
    /// matter.
    /// </summary>
    private sealed class Source(QuadBatch batch) : IDrawSource
    {
        public void Draw(DrawList list) => list.Add(batch, new Vector3(0, 0, 5));
    }

    [Fact]
    public void FilesThatAreNoPictureOrClaimAHugeOneAreRefused()
    {
        byte[] png = new Texture(3, 2).EncodePng();
        // Decoded before the array is spoilt below, to show that the file was good until then.
        Assert.Equal(3, Texture.FromEncoded(png)!.Width);
        // In a PNG the width starts at byte 16 with its highest byte first, so the 3 becomes more
        // than two thousand million.
        png[16] = 0x7F;
        byte[] cutJpeg = [0xFF, 0xD8, 0xFF, 0xE0, 0xFF, 0xFF, 0, 0, 0, 0, 0];
        Assert.All<byte[]>([png, png[..20], [], cutJpeg], file => Assert.Null(Texture.FromEncoded(file)));
    }

    void IGraphicsDevice.Draw(DrawList list)
    {
        drawn.AddRange(list.Items.ToArray().Select(item => item.Material.Name));
        corners.Clear();
        foreach (var item in list.Items)
        {
            // An item without a batch, such as a mesh, adds no corners.
            corners.AddRange(item.Batch?.Vertices.ToArray().Select(corner => Vector3.Transform(corner.Position, item.Transform)) ?? []);
        }
    }

    void IGraphicsDevice.Expect(Texture texture)
    {
    }

    void IGraphicsDevice.ReadPixels(RenderTexture source, Span<Color32> pixels) => throw new NotSupportedException();

    /// <summary>
    /// Each object gets a material of its own, so a test can change its blend or queue without
    /// touching the others, and the name shows up in the drawn list.
    /// </summary>
    private static MeshRenderer Add(string name, float distance) => new Node(name) { Position = new(0, 0, distance) }
        .Add(new MeshRenderer { Mesh = Mesh.Quad, Material = new Material(Shader.Toon) { Name = name } });
}
