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
}
