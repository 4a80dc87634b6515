/*
 * Draws long runs of entries from the idle animation choosers and checks their order by turning
 * each run into a string of letters, b or n for a standing entry and s for a special one. Most
 * tests use the choosers that the shared game data sets up in Init, while the last builds its own
 * with lists too short to vary.
 */
using KiruCommon.GlobalCommon;

namespace Mibble.Game.Tests;

public class ChooserTests : WorldTest
{
    private readonly GameData data = GameData.SharedData;

    public ChooserTests() => data.Init();

    [Fact]
    public void PosesFollowThePatternAndNeverComeTwiceRunning()
    {
        var clips = Draw(data.CharacterParkPoseAnimPlayerData, 300);
        Assert.Equal("bsbsbsbsbssb", string.Concat(clips.Take(12).Select(clip => clip == "standby" ? 'b' : 's')));
        // The pattern has two specials side by side, which is where a repeat could slip in.
        Assert.DoesNotContain(clips.Zip(clips.Skip(1)), pair => pair.First == pair.Second);
        Assert.Equal(["pose_01", "pose_03", "pose_04", "pose_05", "standby"], clips.Distinct().Order());
    }

    [Fact]
    public void TheClinicWincesByThePatternUntilThePainIsEased()
    {
        var chooser = data.mCharacterClinicAnimPlayerData;
        var entries = Enumerable.Range(0, 12).Select(_ => chooser.NextAnimData()!).ToList();
        Assert.Equal(
            "bbsbsbsbssbs",
            string.Concat(entries.Select(entry => entry == data.mCharaterAni_Clinic_Standby ? 'b' : 's')));
        Assert.StartsWith("hospain", entries[2].AnimName);
        // Entries 8 and 9 are the pattern's only neighbouring specials.
        Assert.NotSame(entries[8], entries[9]);

        // The switch is static, so it reaches the chooser already in use, in the middle of its
        // pattern.
        ClinicCharacterAnimPlayerData.canPlayPain = false;
        Assert.All(Draw(chooser, 10), clip => Assert.Equal("hostand", clip));
    }

    [Fact]
    public void TheBedroomsSpecialComesAfterAtLeastThreeNormalEntries()
    {
        var clips = Draw(data.mCharacterBedroomAnimPlayerData, 300);
        string played = string.Concat(clips.Select(clip => clip.EndsWith("002") ? 's' : 'n'));
        // The last run is cut off by the end of the draw and may be shorter than three, so it is
        // left out.
        Assert.Equal(3, played.Split('s').SkipLast(1).Min(run => run.Length));
    }

    [Fact]
    public void ShortSpecialListsNeitherHangNorThrow()
    {
        var clinic = new ClinicCharacterAnimPlayerData();
        clinic.SetStandData(new("stand"), [new("ouch")]);
        // The third pick is the first special, and with one in the list there is no other to
        // switch to.
        Assert.Equal("ouch", Draw(clinic, 3)[2]);

        var poses = new DressCharacterAnimPlayerData();
        poses.SetStandData(new("stand"), []);
        Assert.Equal(["stand", "stand"], Draw(poses, 2));
        AssertError("Ani count = 0");
    }

    private static List<string> Draw(KiruRoleIdleAnimPlayerData chooser, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => chooser.NextAnimData()!.AnimName)];
}
