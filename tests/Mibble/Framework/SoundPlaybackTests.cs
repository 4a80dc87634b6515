/*
 * Checks when sounds and background music start, go on or stay silent. The fixture provides three
 * clips and notes the name of each one that starts, so a restart shows as a second entry in heard.
 * A disabled GameMainController holds the music switch and plays the background music through the
 * source on its own node; effects play on the node called thing, or on none. Tests that depend on
 * a clip's length let time pass with Run.
 */
using KiruCommon.GlobalCommon;
using Trigger = KRPlaySound.Trigger;

namespace Mibble.Game.Tests;

public class SoundPlaybackTests : WorldTest
{
    private readonly SoundClip[] clips = [Clip("1.01"), Clip("tune"), Clip("song")];
    private readonly List<string> heard = [];
    private readonly GameMainController controller;
    private readonly SoundSource music;
    private readonly Node thing;

    public SoundPlaybackTests()
    {
        Array.ForEach(clips, clip => Resources.Provide(clip.Name, clip));
        Audio.Started += clip => heard.Add(clip.Name);
        music = new Node("Controller").Add<SoundSource>();

        // Disabled, so that it does not look for the game's level.
        controller = music.Node.Add(new GameMainController { Enabled = false });
        // The setting is static, so each test sets it and does not rely on what another one left.
        KiruGlobalDefs.Settings_MusicIsOn = true;
        new Node("Camera").Add<Camera>();
        thing = new Node("Thing");
    }

    /// <summary>
    /// A second request restarts the sound unless both requests loop. After the two seconds a
    /// single play is over, so whether the source still plays depends on the second request alone.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 2)]
    [InlineData(false, false, 2)]
    [InlineData(false, true, 2)]
    public void OnlyALoopThatIsAskedForAgainRunsOn(bool firstLoops, bool secondLoops, int starts)
    {
        KRAudioPlayer.PlayAudio(thing, GameAudioType.Button_Normal, firstLoops);
        KRAudioPlayer.PlayAudio(thing, GameAudioType.Button_Normal, secondLoops);
        Run(2);
        var source = thing.Require<SoundSource>();
        Assert.Equal((starts, secondLoops), (heard.Count, source.IsPlaying));

        // The source has to be silent after a stop that comes while the switch is off.
        controller.MusicIsOn = false;
        KRAudioPlayer.StopAudio(thing);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void NothingPlaysWithTheSwitchOffOrAtAWhisper()
    {
        // A volume of 0.01 is too low to play anything, while 0.02, used below, is enough.
        Assert.Null(UISoundTools.PlaySound(clips[0], 0.01f));
        controller.MusicIsOn = false;
        KRAudioPlayer.PlayAudio(GameAudioType.Button_Normal);
        KRAudioPlayer.PlayAudio(thing, GameAudioType.Button_Normal, true);
        Assert.Null(UISoundTools.PlaySound(clips[0]));
        Assert.Empty(heard);
        // With the switch off, no sound source may even be added to the node.
        Assert.Empty(thing.Components);

        controller.MusicIsOn = true;
        Assert.NotNull(UISoundTools.PlaySound(clips[0], 0.02f));
        Assert.Equal(["1.01"], heard);
    }

    [Theory]
    [InlineData(Trigger.OnClick, true, 1)]
    [InlineData(Trigger.OnClick, false, 0)]
    [InlineData(Trigger.OnPress, true, 1)]
    [InlineData(Trigger.OnRelease, true, 1)]
    [InlineData(Trigger.OnMouseOver, true, 1)]
    [InlineData(Trigger.OnEnable, false, 1)]
    [InlineData(Trigger.Custom, true, 0)]
    public void AControlSoundsOnItsTriggerAlone(Trigger trigger, bool buttonIsEnabled, int plays)
    {
        // A disabled button mutes its click, but OnEnable sounds regardless of the button.
        thing.Add(new Button { Enabled = buttonIsEnabled });
        var sound = thing.Add(new KRPlaySound { trigger = trigger });
        Step();
        // Each case receives all these events, and the repeated hover and press must not count
        // twice.
        sound.OnHover(true);
        sound.OnHover(true);
        sound.OnPress(true);
        sound.OnPress(true);
        sound.OnPress(false);
        sound.OnClick();
        Assert.Equal(plays, heard.Count);
    }

    [Fact]
    public void MusicThatIsAskedForAgainIsNotRestarted()
    {
        var tune = new GameBgMusicContentInfo("tune", 0.5f);
        controller.PlayBgMusic(tune, true);
        Run(1.5f);
        controller.PlayBgMusic(tune, true);
        controller.PauseBgMusic();
        controller.ResumeBgMusic();
        // A clip that cannot be found logs an error and leaves the current music alone, with its
        // volume at 0.5 and not the 1 asked for here.
        controller.PlayBgMusic(new GameBgMusicContentInfo("missing", 1), true);
        AssertError("The file “sounds/missing.wav” is missing.");
        Assert.True(controller.BgMusicIsPlaying(tune));
        Assert.Equal(0.5f, music.Volume);

        // False as the second argument ends the music, which gets 0.6 seconds to fall silent.
        // Neither the repeated request nor the pause and resume counted as a start.
        controller.PlayBgMusic(tune, false);
        Run(0.6f);
        Assert.False(music.IsPlaying);
        Assert.Equal(["tune"], heard);
    }

    [Fact]
    public void MusicChosenWhileTheSwitchIsOffStartsWhenItIsTurnedOn()
    {
        controller.PlayBgMusic(new GameBgMusicContentInfo("tune", 1), true);
        controller.MusicIsOn = false;
        // The choice is remembered although nothing plays, so turning the switch on starts the
        // song and not the earlier tune.
        controller.PlayBgMusic(new GameBgMusicContentInfo("song", 1), true);
        Assert.False(music.IsPlaying);
        controller.MusicIsOn = true;
        Assert.Equal(["tune", "song"], heard);
    }

    private static SoundClip Clip(string name) => new(name, 100, 1, 100);
}
