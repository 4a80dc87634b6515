/*
 * Checks Camera's conversions between world, viewport, screen and clip space, its look-ups, and
 * the memory of a picture read back. The expected numbers rest on a screen 768 wide and 1024 high,
 * with y counted upwards. Points go there and back, so an error in one direction cannot hide
 * behind the other.
 */
namespace Mibble.Engine.Tests;

public sealed class CameraTests : WorldTest
{
    [Fact]
    public void ARoomCameraLooksAlongMinusZWithPlusXOnTheLeft()
    {
        var camera = new Node("Camera") { Position = new(0, 0, 10), EulerAngles = new(0, 180, 0) }
            .Add(new Camera { FieldOfView = 90 });
        // At 90 degrees and distance 10 the view reaches 10 up, so y = 10 is the top edge and x =
        // 5 lies 256 from the middle.
        AssertNear(new(384 - 256, 1024, 10), camera.WorldToScreen(new(5, 10, 0)), 0.01f);
        Assert.True(camera.WorldToScreen(new(0, 0, 11)).Z < 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConversionsRaysAndMatricesAgreeWhateverTheScaleAndViewport(bool orthographic)
    {
        var node = new Node("Camera") { Position = new(3, 4, 5), EulerAngles = new(30, 70, 10), LocalScale = new(0.01f) };
        var camera = node.Add(new Camera { Orthographic = orthographic, OrthographicSize = 4 });
        camera.Viewport = new(0.25f, 0, 0.5f, 1);
        var onScreen = new Vector3(288, 768, 7);
        var point = camera.ScreenToWorld(onScreen);

        AssertNear(onScreen, camera.WorldToScreen(point), 0.01f);
        // The viewport covers 192 to 576 across: (288 - 192) / 384 = 0.25 and 768 / 1024 = 0.75.
        // Clip space runs from -1 to 1, which turns these into -0.5 and 0.5 below.
        AssertNear(new(0.25f, 0.75f, 7), camera.WorldToViewport(point));
        var ray = camera.RayThrough(onScreen.XY());
        AssertNear(point, ray.At(Vector3.Distance(ray.Origin, point)));
        var clip = Vector4.Transform(point, camera.View * camera.Projection);
        AssertNear(new(-0.5f, 0.5f, 0), new(clip.X / clip.W, clip.Y / clip.W, 0));
    }

    [Fact]
    public void LookUpsFindRunningCamerasByDepth()
    {
        var late = new Node("Late") { Tag = Camera.MainTag }.Add(new Camera { Depth = 5 });
        var early = new Node("Early").Add(new Camera { Layers = Layer.UI });
        Assert.Equal((late, early, late), (Camera.Main, Camera.ForLayer(Layer.UI), Camera.ForLayer(Layer.Default)));
        // An inactive camera still carries its tag but must not be found.
        late.Node.Active = false;
        Assert.Null(Camera.Main);
    }

    /// <summary>A photo is large and taken once in a while: its read-back must leave nothing of its size behind.</summary>
    [Fact]
    public void APhotosReadBackHoldsNoMemoryOnceItsCopyIsGone()
    {
        var photo = new RenderTexture(1024, 1024);
        new Node("Camera").Add(new Camera()).RenderTo(photo);
        long before = GC.GetTotalMemory(forceFullCollection: true);

        var copy = photo.ReadBack();
        Assert.Equal((1024, 1024, byte.MaxValue), (copy.Width, copy.Height, copy.GetPixel(5, 5).A));
        // Drops the last reference, or the collection below could not free the copy.
        copy = null;

        // At four bytes a pixel the picture takes 4 MiB, so one left behind would break the limit
        // of 1 MiB. Shrinking is allowed.
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - before, long.MinValue, 1 << 20);
    }
}
