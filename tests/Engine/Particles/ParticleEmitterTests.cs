/*
 * Runs ParticleEmitter through its whole path: emission over time, motion, and the quads it hands
 * to a DrawList. The timing tests run the world and count live particles or ask IsPlaying. The
 * drawing tests call Draw through IDrawSource on a list begun with a camera, then measure the
 * quads on screen or sort them among UI widgets.
 */
namespace Mibble.Engine.Tests;

public class ParticleEmitterTests : WorldTest
{
    /// <summary>
    /// A round gives 30 by rate, 5 at its start and 2 halfway, 37 in all. The two runs last 2.48
    /// seconds, of which the delay takes 0.5, so a looping emitter is at the end of its second
    /// round with 74, unless the limit of 50 stops it first. The lifetime of 9 keeps any particle
    /// from dying before the count.
    /// </summary>
    [Theory]
    [InlineData(false, 300, 37)]
    [InlineData(true, 300, 74)]
    [InlineData(true, 50, 50)]
    public void RateAndBurstsAddUpEachRound(bool loop, int most, int expected)
    {
        var emitter = new Node("fx").Add(new ParticleEmitter
        {
            Loop = loop,
            MaxParticles = most,
            Delay = 0.5f,
            Rate = 30,
            Burst = 5,
            Bursts = [new(0.5f, 2)],
            Lifetime = new(9),
        });
        Run(0.4f);
        Assert.Equal(0, emitter.Particles.Length);
        Run(2.08f);
        // One particle fewer is allowed, since the run ends just short of two full rounds.
        Assert.InRange(emitter.Particles.Length, expected - 1, expected);
    }

    [Fact]
    public void AnEffectPlaysUntilItsChildrensParticlesHaveDied()
    {
        var root = new Node("fx").Add(new ParticleEmitter { PlayAutomatically = false });
        new Node("smoke", root.Node).Add(new ParticleEmitter { PlayAutomatically = false, Loop = true, Rate = 60 });
        Assert.False(root.IsPlaying);
        // Playing and stopping the root must reach the child as well, as neither starts by itself.
        root.Play();
        Run(2);
        root.Stop();
        Run(0.9f);
        // The child's last particles were born just before the stop and live for about a second:
        // the effect still plays after 0.9 seconds and is over after 1.1.
        Assert.True(root.IsPlaying);
        Run(0.2f);
        Assert.False(root.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ParticlesFallDownInTheNodesUnitsAndStayBehindOnlyInWorldSpace(bool worldSpace)
    {
        var node = new Node("fx") { EulerAngles = new(0, 0, 90), LocalScale = new(2) };
        var emitter = node.Add(new ParticleEmitter
        {
            WorldSpace = worldSpace,
            Direction = Vector3.UnitZ,
            Speed = new(3),
            Gravity = 2,
            Lifetime = new(5),
        });
        emitter.Emit(1);
        // Moved only after the particle is out, so world space leaves it at x = 0 while the node's
        // space carries it along to 50.
        node.Position = new(50, 0, 0);
        Run(1);
        // The scale of 2 applies to speed and gravity alike: 3 units a second become 6 along z,
        // and the fall of half of 2 becomes 2. The fall is along the world's y although the node
        // is turned by 90 degrees.
        AssertNear(emitter.ToParticleSpace(new(worldSpace ? 0 : 50, -2, 6)), emitter.Particles[0].Position, 0.05f);
    }

    [Theory]
    [InlineData(true, 0.002f)]
    [InlineData(false, 7)]
    public void ScreenUnitsLookTheSameThroughAnyCameraAtAnyScale(bool orthographic, float scale)
    {
        var camera = new Node("camera") { Position = new(0, 0, 30), EulerAngles = new(0, 180, 0) }
            .Add(new Camera { Orthographic = orthographic });
        var emitter = new Node("fx") { LocalScale = new(scale) }
            .Add(new ParticleEmitter { ScreenUnits = true, Size = new(100) });
        emitter.Emit(1);
        var list = new DrawList();
        list.Begin(camera);
        ((IDrawSource)emitter).Draw(list);
        var corners = list.Items[0].Batch!.Vertices;
        // Vertices 0 and 2 are opposite corners, so their difference holds both width and height.
        // It must be 100 by 100 whatever the node's scale.
        var diagonal = camera.WorldToScreen(corners[2].Position) - camera.WorldToScreen(corners[0].Position);
        AssertNear(new(100, 100, 0), diagonal, 0.1f);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void ARingThatFacesTheCameraStaysARingWhenItsNodeTurns(bool facesCamera, float widthToHeight)
    {
        var camera = new Node("camera") { Position = new(0, 0, 30), EulerAngles = new(0, 180, 0) }
            .Add(new Camera { Orthographic = true });
        // The extent of 3 and the scale of 2 make a ring of radius 6, the measure the last
        // assertion uses. The particles are tiny so that their own size hardly widens it.
        var node = new Node("pet") { EulerAngles = new(0, 90, 0), LocalScale = new(2) };
        var emitter = node.Add(new ParticleEmitter
        {
            Shape = EmitterShape.Circle, FromEdge = true, FacesCamera = facesCamera, Extent = new(3, 3, 0), Size = new(0.01f),
        });
        emitter.Emit(40);
        var list = new DrawList();
        list.Begin(camera);
        ((IDrawSource)emitter).Draw(list);

        // Turned with the node the ring is seen edge on; facing the camera it is round, and as large as the node makes it.
        var seen = list.Items[0].Batch!.Vertices.ToArray().Select(corner => camera.WorldToScreen(corner.Position)).ToArray();
        var (width, height) = (seen.Max(point => point.X) - seen.Min(point => point.X), seen.Max(point => point.Y) - seen.Min(point => point.Y));
        Assert.Equal(widthToHeight, width / height, 0.05f);
        Assert.Equal(1, height / (camera.WorldToScreen(new(0, 6, 0)) - camera.WorldToScreen(new(0, -6, 0))).Y, 0.01f);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(9, 2)]
    public void ADepthPutsParticlesBetweenWidgetsThatWouldShareABatch(int depth, int place)
    {
        var camera = new Node("camera") { Position = new(0, 0, -5) }.Add<Camera>();
        var panel = new Node("panel").Add<Panel>().Node;
        new Node("back", panel).Add(new TextureWidget { Texture = Texture.White, Size = Vector2.One, Depth = 2 });
        new Node("front", panel).Add(new TextureWidget { Texture = Texture.White, Size = Vector2.One, Depth = 5 });
        // The burst of 7 marks the emitter's batch, since the two widgets have only one quad each.
        var emitter = new Node("fx", panel).Add(new ParticleEmitter { Depth = depth, Burst = 7 });
        Step();
        var list = new DrawList();
        list.Begin(camera);
        ((IDrawSource)emitter).Draw(list);
        // Drawn after the emitter, so only the sort can bring the widgets under it.
        World.Get<UiSystem>().Draw(list);
        list.Sort();
        var under = list.Items.ToArray().TakeWhile(item => item.Batch!.QuadCount != 7);
        // Counts quads and not batches, as the widgets may share one. A depth of 2, equal to the
        // back widget's, puts the particles above that widget.
        Assert.Equal(place, under.Sum(item => item.Batch!.QuadCount));
    }

    [Fact]
    public void EmittersInGapsWithNoWidgetBetweenKeepToTheirDepths()
    {
        var camera = new Node("camera") { Position = new(0, 0, -5) }.Add<Camera>();
        var panel = new Node("panel").Add<Panel>().Node;
        new Node("back", panel).Add(new TextureWidget { Texture = Texture.White, Size = Vector2.One, Depth = 2 });
        new Node("front", panel).Add(new TextureWidget { Texture = Texture.White, Size = Vector2.One, Depth = 9 });
        // Added and drawn before the glow although it lies deeper in the order. The differing
        // bursts, 5 and 3, tell the two apart in the result.
        var sparkles = new Node("sparkles", panel).Add(new ParticleEmitter { Depth = 6, Burst = 5, Textures = [new Texture(2, 2)] });
        var glow = new Node("glow", panel).Add(new ParticleEmitter { Depth = 4, Burst = 3, Textures = [new Texture(2, 2)] });
        Step();
        var list = new DrawList();
        list.Begin(camera);
        ((IDrawSource)sparkles).Draw(list);
        ((IDrawSource)glow).Draw(list);
        World.Get<UiSystem>().Draw(list);
        list.Sort();
        Assert.Equal([1, 3, 5, 1], list.Items.ToArray().Select(item => item.Batch!.QuadCount));
    }
}
