using Mibble.Workbench;

namespace Mibble.Game.Tests;

/// <summary>A child's random play through every scene there is.</summary>
public sealed class SoakTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void ThreeMinutesOfAChildsPlayEndInTheTownWithoutAFault(int seed, bool isFirstRun) =>
        Assert.Null(Soak.Run(seed, 3, _ => { }, isFirstRun));

    /// <summary>
    /// A game that keeps something of every scene that it leaves fails, and is told by what grew: the scene's nodes, a
    /// clip that no player keeps from its folder, or memory alone.
    /// </summary>
    [Theory]
    [InlineData(Leak.Kind.Scenes, "the destroyed nodes grew")]
    [InlineData(Leak.Kind.Clips, "the clips grew")]
    [InlineData(Leak.Kind.Memory, "the MB grew")]
    public void AGameThatKeepsSomethingOfEverySceneFailsTheSoak(Leak.Kind kept, string growth)
    {
        string? failure = Soak.Run(1, 20, _ => { }, before: () => new Node("Leak") { KeptAcrossLevels = true }.Add(new Leak { Kept = kept }));
        Assert.Contains(growth, failure);
    }

    public sealed class Leak : Component
    {
        public enum Kind
        {
            Scenes,
            Clips,
            Memory,
        }

        private readonly List<object> kept = [];
        private GameSceneManagerBase? scene;

        public Kind Kept { get; init; }

        protected override void OnUpdate()
        {
            var now = GameMainController.SharedController.IfAlive()?.mCurrSceneManager;
            if (now == scene)
            {
                return;
            }

            kept.Add(Kept switch
            {
                Kind.Scenes => scene?.Node ?? (object)"",
                Kind.Clips => new AnimationClip("kept", 1, []),
                _ => new byte[1 << 20],
            });
            scene = now;
        }
    }
}
