/*
 * Runs the heart monitor's effect and the sick spots' random pictures on nodes built by hand. The
 * first test follows a routine through its slide in, its beats and its slide out by running the
 * clock to just before and just after each expected moment. The second lets a spot draw a variant
 * and then checks name, index and position against that draw, so it holds whichever variant comes
 * up.
 */
namespace Mibble.Game.Tests;

/// <summary>The clinic's heart monitor and its sick spots' pictures, on small fixtures.</summary>
public sealed class ClinicPartsTests : GameUiTest
{
    [Fact]
    public void TheMonitorSlidesInBeatsThreeTimesAlikeAndSlidesOutForTheStethoscopeOnly()
    {
        var panel = new Node("Monitor", Root) { LocalPosition = new Vector3(-150, 270, 0) };
        // Each call makes a new node, so the scale and colour tweens of one beat sit on two nodes
        // of the same name.
        Node Heart(int beat) => new("Heart" + beat, panel);
        var monitor = panel.Add(new GameClinicPlayToolEffect
        {
            heartBeatParentObj = panel,
            targetWaveSprite = AddSprite(parent: panel),
            targetHeartTweenScales = [.. Enumerable.Range(0, 3).Select(beat => Heart(beat).Add(new ScaleTween { Enabled = false }))],
            targetHeartTweenColors = [.. Enumerable.Range(0, 3).Select(beat => Heart(beat).Add(new ColorTween { Enabled = false }))],
        });

        bool ended = false;
        IEnumerator<Wait> Watch(int id)
        {
            ended = false;
            // Waits for the inner routine, so ended turns true only when the whole effect is over.
            // An effect with nothing to play lets this finish inside StartRoutine, without a step.
            yield return monitor.StartRoutine(monitor.PlayToolEffect(id));
            ended = true;
        }

        monitor.StartRoutine(Watch((int)GameItemId.Clinic_Syringes));
        Assert.True(ended);

        monitor.StartRoutine(Watch((int)GameItemId.Clinic_Heartbeat));
        Run(0.45f);
        Assert.Equal(new Vector3(150, 270, 0), panel.LocalPosition);
        float beat = monitor.targetHeartTweenScales[0].Duration;
        Assert.InRange(beat, 0.6f, 1.1f);
        // The beat length differs from run to run, so the wait is computed from it: at 0.8 s it is
        // 3 × 0.83 + 0.3 = 2.79 s. The effect must still be going then, and be over 0.2 s later.
        Run((3 * (beat + 0.03f)) + 0.3f);
        Assert.False(ended);
        Assert.All(monitor.targetHeartTweenColors.Concat<AuthoredTween>(monitor.targetHeartTweenScales), tween => Assert.Equal(beat, tween.Duration));
        Run(0.2f);
        Assert.True(ended);
        Assert.Equal(new Vector3(-150, 270, 0), panel.LocalPosition);
    }

    [Theory]
    [InlineData(PlayCheckItemType.Clinic_ScarCheck, "clinic_scar_0", 1)]
    [InlineData(PlayCheckItemType.Clinic_ThornCheck, "clinic_thorn_0", 2)]
    public void ASpotTakesThePictureOfItsGroupsDraw(PlayCheckItemType type, string stem, int group)
    {
        var sprite = AddSprite();
        var spot = sprite.Node.Add(new GameClinicSickItemData { selfItemType = type, groupType = group });
        Step();
        spot.RandomSpriteType();
        // The draw counts from zero and the pictures from one: variant 0 of a scar is
        // "clinic_scar_01" with index 1.
        int variant = spot.ThornRandomType[group];
        Assert.Equal((stem + (variant + 1), variant + 1), (sprite.SpriteName, spot.targetSpriteIndex));
        if (type == PlayCheckItemType.Clinic_ScarCheck)
        {
            // Scars also shift the sprite, by an amount that depends on the variant.
            Assert.Equal(variant == 0 ? new Vector3(-5, -14, 0) : new Vector3(-6, -15, 0), sprite.Node.LocalPosition);
        }
    }
}
