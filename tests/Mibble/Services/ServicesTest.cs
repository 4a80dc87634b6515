using Mibble.Desktop;
using Mibble.NativeServices;

namespace Mibble.Game.Tests;

/// <summary>A world with the far side of the bridge and a real picture decoder, but without the game's level.</summary>
public abstract class ServicesTest : WorldTest
{
    protected ServicesTest()
    {
        Graphics.Codec = new SkiaImageCodec();
        NativeSide.Install();
    }

    protected static HeadlessDeviceHost Machine => (HeadlessDeviceHost)Device.Host;

    /// <summary>A picture that a test can tell from others by its width.</summary>
    protected static byte[] Png(int width) => new Texture(width, 40).EncodePng();

    protected static Routine Start(IEnumerator<Wait> steps) =>
        new Node("Runner").Add<NativeCampaignDemoScene>().StartRoutine(steps);

    protected bool HasLogged(string text) => Logged.Exists(entry => entry.Message.Contains(text));

    /// <summary>Steps until something has happened that depends on a real connection.</summary>
    protected void StepUntil(Func<bool> done) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            Step();
            return done();
        },
        TimeSpan.FromMinutes(1)));

    /// <summary>Waits for a card, presses one of its buttons, and lets the answer arrive.</summary>
    protected void Press(string button)
    {
        Run(0.5f);
        var point = Player.Project(Node.FindByName(button) ?? throw new InvalidOperationException("No card has " + button));
        Input.Queue.MouseDown(point);
        Input.Queue.MouseUp(point);
        Run(0.3f);
    }
}
