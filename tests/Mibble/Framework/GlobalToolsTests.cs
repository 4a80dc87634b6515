/*
 * Checks the general helpers for angles, weighted choice, clean-up, child nodes, texture cropping,
 * model loading and picking. Each test builds the few nodes it needs in the world of the base
 * class and calls the helper directly. Where the work is spread over time, as in clean-ups and
 * removed nodes, it steps the world before looking at the result.
 */
using KiruCommon.GlobalCommon;

namespace Mibble.Game.Tests;

public class GlobalToolsTests : WorldTest
{
    /// <summary>
    /// Whole turns are added or taken until the angle lies from -180 to 180, both ends included:
    /// 540 - 360 = 180, -190 + 360 = 170, and 725 loses two turns. Both 180 and -180 stay as they
    /// are.
    /// </summary>
    [Theory]
    [InlineData(540, 180)]
    [InlineData(-190, 170)]
    [InlineData(180, 180)]
    [InlineData(-180, -180)]
    [InlineData(725, 5)]
    public void AnglesWrapIntoHalfATurnEitherWay(float angle, float expected) =>
        Assert.Equal(expected, KiruGlobalDefs.WrapAngle(angle));

    /// <summary>
    /// Without any weight, in an empty or an all-zero list, the answer is index 0. Otherwise a zero
    /// weight is not drawn, and weights 3 and 1 give index 0 a share of 3/4.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 1)]
    [InlineData(new[] { 0, 0 }, 0, 1)]
    [InlineData(new[] { 0, 5, 0 }, 1, 1)]
    [InlineData(new[] { 3, 1 }, 0, 0.75)]
    public void AnIndexIsDrawnInProportionToItsWeight(int[] weights, int index, double share)
    {
        int draws = Enumerable.Range(0, 4000).Count(_ => KRTool.RandomByWeight(weights) == index);
        // A certain result has to match exactly. For a share of 0.75 over 4000 draws the standard
        // deviation is about 0.007, so 0.03 leaves more than four of them and chance failures are
        // rare.
        Assert.Equal(share, draws / 4000.0, share == 1 ? 0 : 0.03);
    }

    [Fact]
    public void CleanUpsDoNotOverlapAndOneCutShortDoesNotBlockTheNext()
    {
        // This routine loses its owner before it can finish, and must not leave the clean-up
        // marked as running.
        var doomed = new Node("Doomed").Add<SoundListener>();
        doomed.StartRoutine(KiruGlobalDefs.CleanUnusedAssets());
        doomed.DestroyNow();

        var owner = new Node("Owner").Add<SoundListener>();
        owner.StartRoutine(KiruGlobalDefs.CleanUnusedAssets());
        // A clean-up asked for while another runs is done at once without doing anything, so a
        // single message is logged.
        Assert.True(owner.StartRoutine(KiruGlobalDefs.CleanUnusedAssets()).IsDone);
        Step(3);
        Assert.Matches(@"^1\[[\d.]+\]CleanUnusedAssets : \d+ - \d+ = -?\d+$", Assert.Single(Logged).Message);
    }

    [Fact]
    public void AChildTakesAPlainPoseAndItsParentsLayerForItselfAlone()
    {
        // The root's pose is made unlike the default so that a reset shows. The part's own layer
        // tells whether the parent's layer spreads below the root.
        var template = new Template("thing", root =>
        {
            (root.LocalPosition, root.LocalScale) = (Vector3.One, new Vector3(2));
            _ = new Node("part", root) { Layer = Layer.UI };
        });
        var parent = new Node("Parent") { Layer = Layer.Screen, Position = new Vector3(5) };

        var child = KiruGlobalDefs.AddChild(parent, template);
        Assert.Equal(("thing(Clone)", Vector3.Zero, Vector3.One), (child.Name, child.LocalPosition, child.LocalScale));
        Assert.Equal((Layer.Screen, Layer.UI), (child.Layer, child.Children[0].Layer));
        // Without a parent the template's own position is kept.
        Assert.Equal(Vector3.One, KiruGlobalDefs.AddChild(null, "loose", template).Position);
    }

    /// <summary>
    /// The widget's shape is its size times its scale, whose sign is ignored. At 2 to 1 the full
    /// width and half the height are shown, centred at y = (1 - 0.5) / 2 = 0.25; at 1 to 4 a
    /// quarter of the width is shown, from x = 0.375.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0, 0.25f, 1, 0.5f)]
    [InlineData(-1, 4, 0.375f, 0, 0.25f, 1)]
    public void ASquareTextureIsCroppedToCoverItsWidget(float scaleX, float scaleY, float x, float y, float width, float height)
    {
        var node = new Node("Picture") { LocalScale = new Vector3(scaleX, scaleY, 1) };
        var widget = node.Add(new TextureWidget { Texture = new Texture(4, 4), Size = new Vector2(10) });
        KiruGlobalDefs.NormalizeUITextureUVRect(widget, pUseParentScale: false);
        Assert.Equal(new Rect(x, y, width, height), widget.Uv);
    }

    [Fact]
    public void ALoadedSkinTakesTheWearersBonesByNameAndAMissingOneKeepsItsPlace()
    {
        Resources.Provide("coat", new Template("coat", root =>
            new Node("Skin", root).Add(new SkinnedMeshRenderer { Bones = [new Node("Tail", root), new Node("Arm", root)] })));
        var wearer = new Node("Wearer") { Layer = Layer.Character };
        var arm = new Node("Arm", wearer);
        var controller = new Node("Controller").Add(new GameMainController { Enabled = false });

        controller.LoadSceneObjectModel(wearer, "coat");
        Step();
        var skin = wearer.GetInChildren<SkinnedMeshRenderer>()!;
        // Vertices refer to bones by index, so a bone the wearer lacks stays as null; dropping it
        // would shift Arm to the wrong index.
        Assert.Equal([null, arm], skin.Bones);
        Assert.Equal(Layer.Character, skin.Node.Layer);
        // The skin moves to the wearer, and the rest of the loaded model is gone after the step.
        Assert.Null(Node.FindByName("coat(Clone)"));

        controller.UnloadSceneObjectModel(wearer);
        Step();
        Assert.Equal([arm], wearer.Children);
    }

    [Fact]
    public void ScreenPointsLeadIntoTheWorldThroughTheMainCamera()
    {
        // The camera stands 10 from the plane z = 0, and at 90 degrees it sees 10 up and down
        // there. The 768 by 1024 view makes that 7.5 to each side, hence a scene of 15 by 20. It
        // is turned to face the origin, so the right edge of the screen lies at negative x.
        var eye = new Node("Camera") { Tag = Camera.MainTag, Position = new Vector3(0, 0, 10), EulerAngles = new(0, 180, 0) };
        var camera = eye.Add(new Camera { FieldOfView = 90, Layers = Layer.Default });
        var unseen = new Node("Unseen") { Layer = Layer.UI, Position = new Vector3(0, 0, 5) }.Add<BoxCollider>().Node;
        var seen = new Node("Seen").Add<BoxCollider>().Node;

        AssertNear(new Vector3(-7.5f, 10, 0), KiruGlobalDefs.GetWorldPos(camera, 768, 1024, 0));
        AssertNear(new Vector3(15, 20, 0), KRTool.GetSceneSize(0).WithZ(0));
        // The other box is nearer to the camera, but its layer is not in the mask.
        // GetTouchTransform below takes no mask and finds that one, once there is a pointer
        // position.
        Assert.Same(seen, KiruGlobalDefs.PickObject(camera, 384, 512, camera.Layers));
        Assert.Null(KRTool.GetTouchTransform());
        Input.Queue.MouseMove(new Vector2(384, 512));
        Step();
        Assert.Same(unseen, KRTool.GetTouchTransform());
    }
}
