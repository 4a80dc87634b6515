using Mibble.Workbench;

namespace Mibble.Game.Tests;

/// <summary>A child's random play through every scene there is.</summary>
public sealed class SoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ThreeMinutesOfAChildsPlayEndInTheTownWithoutAFault(int seed) => Assert.Null(Soak.Run(seed, 3, _ => { }));
}
