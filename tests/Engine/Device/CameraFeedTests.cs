namespace Mibble.Engine.Tests;

public class CameraFeedTests : WorldTest
{
    // A picture 3 wide and 2 high, its first row at the bottom: "abc" lies under "def".
    private static readonly Color32[] Upright = [.. "abcdef".Select(letter => new Color32((byte)letter, 0, 0, 255))];

    [Theory]
    [InlineData(true, "cfbead")]
    [InlineData(false, "daebfc")]
    public void APictureIsTurnedAQuarterBackAndMirroredWhenTheCameraFacesThePlayer(bool facesPlayer, string turned)
    {
        var result = new Color32[6];
        CameraFrames.Turn(Upright, 3, 2, facesPlayer, result);
        Assert.Equal(turned, string.Concat(result.Select(pixel => (char)pixel.R)));
    }

    [Fact]
    public void APlayingCameraFillsItsTextureAndAStoppedOneLetsGo()
    {
        var host = new HeadlessDeviceHost { Cameras = [new("Front", true)] };
        Device.Host = host;
        var camera = new CameraTexture("Front", 100, 100);
        Assert.Equal(CameraTexture.WaitingSize, camera.Width);
        camera.Play();
        Step();
        Assert.Equal((TestCardCamera.Height, TestCardCamera.Width), (camera.Width, camera.Height));

        // The texture's top right holds the card's red corner, which is the top left as the camera sees it.
        var texture = camera.Texture!;
        Assert.Equal(TestCardCamera.Mark, texture.GetPixel(texture.Width - 5, texture.Height - 5));
        Assert.Equal(TestCardCamera.Grass, texture.GetPixel(5, 5));
        camera.Stop();
        Assert.False(camera.IsPlaying);

        new CameraTexture("Unplugged", 100, 100).Play();
        Assert.Contains(Logged, entry => entry.Message.Contains("Unplugged"));
    }
}
