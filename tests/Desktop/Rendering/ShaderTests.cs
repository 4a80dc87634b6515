/*
 * Draws small scenes with the real shaders and checks chosen pixels, or counts of dark ones,
 * against what the material settings should give. The scenes are built with the base class's
 * helpers, and the expected numbers rest on its screen of 100 by 100 units and its blue
 * background. Tests of size over distance switch the camera to perspective first; the others keep
 * it orthographic, where the view runs from -1 to 1.
 */
namespace Mibble.Desktop.Tests;

public sealed class ShaderTests : PictureTest
{
    [Fact]
    public void EveryShaderDrawsQuadsAndSkinnedMeshes()
    {
        // All vertices hang on bone 0 with an identity bind pose, the least skin that a skinned
        // renderer can draw. The mesh serves all the shaders.
        var mesh = Ball(Color.White);
        (mesh.Skin, mesh.BindPoses) = ([.. mesh.Positions.Select(_ => new BoneWeights(0))], [Matrix4x4.Identity]);
        foreach (var shader in Shader.All)
        {
            var root = new Node("Both");
            var material = new Material(shader) { Color = "#ff0000" };
            root.Add(new QuadRenderer { Material = material, Size = new(4, 0.2f) });
            // The texture is set on the copy, so the quad is drawn with a material that was given
            // none.
            root.Add(new SkinnedMeshRenderer { Mesh = mesh, Material = material.Copy() }).Material!.MainTexture = Texture.White;
            var picture = Host.TakePicture();
            // Pixel (50, 80) lies at height 0.6, on the ball but above the quad, which ends at
            // 0.1. Pixel (0, 54) lies on the quad but beside the ball. Blue has no red, so a shape
            // that fails to draw is noticed.
            Assert.True(picture.GetPixel(50, 80).R > 200 && picture.GetPixel(0, 54).R > 200, shader.Name);
            // Removed at once, or this shader's shapes would still be there to pass the check for
            // the next one.
            root.DestroyNow();
        }
    }

    [Theory]
    [InlineData(4, 0.5f, 1, 6)]
    [InlineData(40, 5, 1, 6)]
    [InlineData(4, -0.5f, 1, 6)]
    [InlineData(4, 0.5f, 3, 6)]
    [InlineData(4, 0.5f, 1, 0)]
    public void AnOutlineIsAsManyScreenUnitsWideAtAnyDistanceScaleOrDensity(float distance, float size, int density, int width)
    {
        Camera.Orthographic = false;
        var material = new Material(Shader.Toon);
        material.Set(Material.OutlineProperty, width);
        Add(Ball(Color.White), material, Camera.Node.Position + new Vector3(0, 0, distance), size);
        // The left half of the middle row runs from the background through the outline once and
        // ends on the ball.
        var row = Host.TakePicture(density).GetPixels(0, 50 * density, 50 * density, 1);
        // Only the outline is low in blue, as the background and the white ball are both high. Six
        // units at density 3 make 18 pixels, so 17 to 19 pass.
        Assert.InRange(row.Count(pixel => pixel.B < 128), (width * density) - 1, (width * density) + 1);
        // The background has no red, so this proves that the row did reach the ball.
        Assert.True(row[^1].R > 230);
    }

    [Fact]
    public void AnOutlineShowsWhereAThingStandsOnTheFloor()
    {
        Camera.Node.Position = new(0, 2.5f, -10);
        Camera.Node.LookAt(Vector3.Zero);
        // The floor must fill the lower half of the picture, because bare background has no green
        // and would be counted as outline. At height -0.5 it just touches the ball of radius 0.5.
        Add(Mesh.Quad, Unlit(Color.White), new(0, -0.5f, 0), scale: 50).LocalEulerAngles = new(90, 0, 0);
        Add(Ball(Color.White), new Material(Shader.Toon), scale: 0.5f);
        Assert.InRange(Host.TakePicture().GetPixels(50, 0, 1, 50).Count(pixel => pixel.G < 128), 2, 4);
    }

    // A ball stands half sunk in a wall that faces the camera. Drawn where it stands, the wall breaks the outline, which
    // lies behind the ball's widest ring, into dashes; drawn a little farther off, it lets the whole outline show, and it
    // still hides a ball that stands farther behind it than that.
    [Theory]
    [InlineData(0, 0, 0, 40)]
    [InlineData(1.5f, 0, 300, 500)]
    [InlineData(1.5f, 4, 0, 0)]
    public void RecessedGroundLetsTheOutlineOfWhatStandsInItShowAndHidesWhatStandsFarBehind(float recess, float behind, int least, int most)
    {
        Camera.Orthographic = false;
        var wall = Unlit(Color.White);
        wall.Set("_Recess", recess);
        Add(Mesh.Quad, wall, scale: 40);
        var toon = new Material(Shader.Toon);
        toon.Set(Material.OutlineProperty, 6);
        // The ball's radius is 2, so 4 behind the wall its nearest point is still 2 behind,
        // farther than the recess of 1.5, and it stays hidden.
        Add(Ball(Color.White), toon, new(0, 0, behind), scale: 2);

        // Over the ball's upper half, the pixels counted from the foot, the outline is what is neither the white wall nor the pale ball.
        var upper = Host.TakePicture().GetPixels(0, 50, 100, 50);
        Assert.InRange(upper.Count(pixel => pixel.G < 200), least, most);
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, false)]
    public void DiscolorRepaintsOnlyWhereBothAlphasAllow(float mask, float strength, bool isRepainted)
    {
        var material = new Material(Shader.Toon);
        material.Set("_Discolor", new Color(0, 1, 0, strength));
        // The mask travels in the vertex alpha, the strength in the alpha of the material's
        // colour.
        Add(Ball(new Color(1, 0, 0, mask)), material);
        var seen = ColorAt(50, 50);
        // Alpha must stay 1 even where the mask is 0: the mask may not make the ball transparent.
        Assert.Equal((isRepainted, 1f), (seen.G > seen.R, seen.A));
    }

    [Theory]
    [InlineData("Unlit", BlendMode.Opaque, "#ff0000")]
    [InlineData("Unlit", BlendMode.Alpha, "#80007f")]
    [InlineData("Custom/Curved", BlendMode.Alpha, "#80007f")]
    public void VertexAlphaIsOpacityOnlyWhereTheMaterialBlends(string shader, BlendMode blend, string expected)
    {
        var material = new Material(Shader.Find(shader)!) { Blend = blend };
        material.Set("_Shade", 0);
        // Alpha 0x80 is 128 / 255, so blending leaves 128 of red and lets 127 of blue through:
        // #80007f.
        Add(Ball("#ff000080"), material);
        AssertColor(expected, ColorAt(50, 50));
    }

    [Fact]
    public void ASeeThroughCoatLiesOverTheSkinWhereverItStandsInTheList()
    {
        var coat = new Material(Shader.Find("CUSTOM/Toon/Transparent")!) { Color = new Color(0, 0, 0, 0.5f) };
        coat.Set("_Shine", 0);
        // The coat comes first in the list on purpose: drawn in that order, the opaque skin would
        // cover it and the pixel would be pure red instead of half darkened.
        Add(Ball(Color.White), coat).Require<Renderer>().Materials = [coat, Unlit("#ff0000")];
        AssertColor("#800000", ColorAt(50, 50));
    }

    [Fact]
    public void TheCurvedShaderBendsIntoViewWhatWouldBeCulled()
    {
        var material = new Material(Shader.Find("Custom/Curved")!);
        material.Set(Material.BendProperty, new Vector4(0, -0.03f, 0, 0));
        material.Set("_Shade", 0);
        material.Set("_Brightness", 1.8f);
        // At height 3 the quad is well above the view, which ends at 1, so only the bend can bring
        // it to the centre.
        Add(Mesh.Quad, material, new(0, 3, 0));
        AssertColor("#808080", ColorAt(50, 50));
    }

    [Fact]
    public void BonesMoveTheMeshAndItsBounds()
    {
        var mesh = Ball("#ff0000");
        // Half of each bone's pull puts the ball midway between them, at (0.5, 0.5), with a radius
        // of 0.2.
        mesh.Skin = [.. mesh.Positions.Select(_ => new BoneWeights(0, 1, 0, 0, new(0.5f, 0.5f, 0, 0)))];
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        Node[] bones = [new("Low") { Position = new(0.5f, 0, 0) }, new("High") { Position = new(0.5f, 1, 0) }];
        Array.ForEach(bones, bone => bone.LocalScale = new(0.2f));
        // The renderer's own node is far out of view, so bounds taken from it instead of from the
        // bones would get the ball culled.
        new Node("Far away") { Position = new(500, 0, 0) }
            .Add(new SkinnedMeshRenderer { Mesh = mesh, Material = Unlit(Color.White), Bones = bones });
        AssertColor("#ff0000", ColorAt(75, 75));
        // This is the place of the low bone, 0.5 below the ball's centre; red here would mean that
        // the high bone was ignored.
        AssertColor(Blue, ColorAt(75, 50));
    }
}
