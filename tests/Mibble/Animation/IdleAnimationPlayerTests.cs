using KiruCommon.GlobalCommon;

namespace Mibble.Game.Tests;

public class IdleAnimationPlayerTests : WorldTest
{
    private static readonly KiruRoleIdleAnimData Jump = new("jump");
    private static readonly KiruRoleIdleAnimData Sprint = new("run", GameAudioType.None, ClipWrap.Loop);

    private readonly ClipPlayer clips;
    private readonly KiruRoleIdleAnimPlayerData chooser = new() { BasicAnimData_StandBy = new("stand") };
    private readonly KiruRoleIdleAnimationPlayer pet;

    public IdleAnimationPlayerTests()
    {
        clips = Puppet.With(("stand", 1), ("jump", 0.5f), ("run", 1));
        pet = clips.Node.Add<KiruRoleIdleAnimationPlayer>();

        // Too early to play: the first update has to make up for it.
        pet.SetPlayerData(chooser, true);
        Step();
    }

    private string? Playing => clips.Current?.Name;

    [Fact]
    public void TheIdleLoopGoesOnAfterAnInsertUnlessItIsOff()
    {
        // Longer than the stand clip, so the loop has had to start it again.
        Run(1.5f);
        Assert.Equal("stand", Playing);
        pet.StartInsetAnimations(Jump, true);
        Run(0.4f);
        Assert.Equal("jump", Playing);
        Run(0.2f);
        Assert.Equal("stand", Playing);

        // Turning the loop off also stops the clip in progress, and a later insert plays once and
        // leaves nothing behind.
        pet.SetPlayerData(chooser, false);
        Assert.Null(Playing);
        pet.StartInsetAnimations(Jump, true);
        Assert.Equal("jump", Playing);
        Run(1);
        Assert.Null(Playing);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0)]
    public void ThePlayingClipStartsOverOnlyWhenForced(bool forced, float expected)
    {
        pet.StartInsetAnimations(Jump, true);
        // A quarter second is half of the 0.5 s jump, which an unforced start must leave alone.
        Run(0.25f);
        pet.StartInsetAnimations(Jump, forced);
        Assert.Equal(expected, clips.Current!.NormalizedTime, 0.01f);
    }

    [Fact]
    public void ALoopPassesInTheMiddleOfAListAndStaysAtItsEnd()
    {
        pet.StartInsetAnimations([Sprint, Jump, Sprint]);
        Assert.Equal("run", Playing);
        // In the middle of a list a looping entry gives way at the next update, without finishing
        // its 1 s round.
        Step();
        Assert.Equal("jump", Playing);
        Run(5);
        Assert.Equal(("run", true), (Playing, pet.AutoSwitch));

        // Once the clip no longer loops it can end, and the idle loop takes over.
        clips.Wrap = ClipWrap.Once;
        Run(1);
        Assert.Equal("stand", Playing);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void ALoopsSoundComesOnceARoundWhileSoundIsOn(bool isOn, int expected)
    {
        Resources.Provide(GameAudioData.SharedData.GetAudioName(GameAudioType.Race_Jump), new SoundClip("step", 100, 1, 8000));
        int heard = 0;
        Audio.Started += _ => heard++;
        KiruGlobalDefs.Settings_MusicIsOn = isOn;
        pet.StartInsetAnimations(new KiruRoleIdleAnimData("run", GameAudioType.Race_Jump, ClipWrap.Loop), true);
        // The run clip lasts 1 s, so rounds begin at 0, 1 and 2 s.
        Run(2.5f);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void AttachedObjectsOutliveTheirEntryOnlyByTheirParticles()
    {
        Resources.Provide("dust", new Template("dust", root => root.Add(new ParticleEmitter { Loop = true, Rate = 20 })));
        var kick = new KiruRoleIdleAnimData("jump") { AppendContents = [new("dust", new() { ["puppet"] = ["bone", "none"] })] };
        pet.StartInsetAnimations(kick, true);
        // The forced second start ends the first entry, so its dust must leave the bone and only
        // the new one hang there. The puppet has no node called none, and that name must be passed
        // over.
        pet.StartInsetAnimations(kick, true);
        Assert.Single(pet.Node.Child("bone")!.Children);
        Run(1);
        Assert.Empty(pet.Node.Child("bone")!.Children);
        // Both emitters live on away from the bone until their last particles are gone.
        Assert.Equal(2, Node.FindComponents<ParticleEmitter>().Count);
        Run(1.1f);
        Assert.Empty(Node.FindComponents<ParticleEmitter>());
    }
}
