/*
 * Checks the small effects that follow or decorate a character: the ground shadow, the sparkles
 * laid over a skinned mesh and the components that remove their own node. Each test builds a few
 * nodes, lets time run and looks at positions, particle counts or whether the node is still alive.
 */
using KiruCommon.GlobalCommon;

namespace Mibble.Game.Tests;

public class EffectTests : WorldTest
{
    [Fact]
    public void AShadowFollowsOverTheGroundOnlyAndTiptoesOnce()
    {
        var root = new Node("root");
        var shadow = new Node("shadow") { Position = new(1, 0, 0) }.Add(new KiruSceneObjectShadow { followingRootTrans = root });
        Step();
        // The shadow keeps its starting offset: x is 1 + 4 and z is 0 + 2, while the root's rise
        // of 9 is ignored. Setting tiptoe twice must lower it by 0.24 only once.
        root.Position = new(4, 9, 2);
        shadow.IsTiptoe = true;
        shadow.IsTiptoe = true;
        Step();
        AssertNear(new(5, -0.24f, 2), shadow.Node.Position);
    }

    [Theory]
    [InlineData(30, 1, 1)]
    [InlineData(1000, 10, 25)]
    [InlineData(20000, 101, 101)]
    public void SparklesSitOnTheMeshByItsSizeAndThenGo(int vertices, int fewest, int most)
    {
        var emitter = AddSparkles(vertices, new KiruSkinnedMeshParticleEffect());
        Step();
        Assert.InRange(emitter.Particles.Length, fewest, most);
        // Every vertex is at x 1 and the hat is 7 up, so wherever a sparkle lands it must be at
        // (1, 7, 0).
        AssertNear(new(1, 7, 0), emitter.Node.ToWorldPoint(emitter.Particles[0].Position));
        Run(8.1f);
        Assert.False(emitter.IsAlive());
    }

    [Fact]
    public void LoopingSparklesComeBackFromAFullPool()
    {
        var emitter = AddSparkles(
            20000, new() { isLooped = true, loopIntervalMin = 7, loopIntervalMax = 7, particleLifetimeMax = 2 });
        Run(6);
        Assert.Equal(0, emitter.Particles.Length);
        int most = 0;
        // Eight samples a second apart span the 7 s interval, so one of them meets the next burst
        // at its full count.
        for (int second = 0; second < 8; second++)
        {
            Run(1);
            most = Math.Max(most, emitter.Particles.Length);
        }

        Assert.Equal(101, most);
    }

    [Fact]
    public void EffectsRemoveThemselvesWhenTheyEnd()
    {
        var burst = new Node("burst").Add(new ParticleEmitter { Burst = 1, Duration = 0.1f }).Node.Add<ParticleItem>();
        var clip = Puppet.With(("pop", 1));
        clip.Play();
        clip.Node.Add<AnimationDestory>();
        Run(0.9f);
        // Both effects last about 1 s, so they are checked just before and just after it.
        Assert.True(burst.IsAlive() && clip.IsAlive());
        Run(0.2f);
        Assert.False(burst.IsAlive() || clip.IsAlive());
    }

    private static ParticleEmitter AddSparkles(int vertices, KiruSkinnedMeshParticleEffect effect)
    {
        var hat = new Node("hat") { Position = new(0, 7, 0) };
        hat.Add(new SkinnedMeshRenderer { Mesh = new Mesh { Positions = [.. Enumerable.Repeat(Vector3.UnitX, vertices)] } });
        return new Node("sparkles", hat).Add(effect).Node.Add<ParticleEmitter>();
    }
}
