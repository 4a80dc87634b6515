using KiruCommon.GlobalCommon;
using Mibble.NativeServices;

namespace Mibble.Game.Tests;

/// <summary>The sing room on the simulated microphone: what it hears, what the pet sings back, and what it pays.</summary>
public sealed class SingroomTests
{
    [Fact]
    public void TheTourSingsToTheReward() => Tour.Of(GameSceneId.Singroom).Run(new());

    [Fact]
    public void ASongComesBackAFifthHigherInTwoThirdsOfTheTimeWithTheMouthMovingAndPaysItsStars()
    {
        using var player = Start();
        var ears = player.Ears();
        var source = ears.Node.Get<SoundSource>()!;
        player.WaitUntilListening();
        player.Sing(4.5f);
        player.WaitUntil(() => ears.IsSpeaking, 5);

        // The song, kept from its first loud chunk to the quiet that ended it, less that last chunk.
        Assert.Equal(1.5f, source.Pitch);
        Assert.InRange(source.Clip!.Seconds, 4.5f + 0.75f, 4.5f + 1.65f);
        Assert.Contains("replay", player.Heard);
        Assert.False(KiruGlobalDefs.Settings_MusicIsOn);
        var pet = GameMainController.SharedController.SceneCharacterTrans.Require<KiruRoleIdleAnimationPlayer>();
        Assert.StartsWith("say", pet.CurrAnimData!.AnimName);
        float started = Time.Now;
        float recorded = source.Clip.Seconds;
        player.WaitUntil(() => !ears.IsSpeaking, 10);

        float expected = recorded / 1.5f;
        float answered = Time.Now - started;
        Assert.InRange(answered, expected + 0.4f, expected + 0.6f);
        var room = player.SingRoom();
        Assert.Equal((int)(answered + 1), room.SpeakTime);

        // The sound is on while the stars drop, and off again when the room listens.
        Assert.True(KiruGlobalDefs.Settings_MusicIsOn);
        player.CollectStars();
        player.WaitUntil(() => ears.IsCanRecord);
        Assert.False(KiruGlobalDefs.Settings_MusicIsOn);
        Assert.Equal(GameSingroomSceneManager.StarsForSpeech(answered), player.Bar().StatusValue);
    }

    [Fact]
    public void StarsThatFillTheBarLeaveTheSoundOnForTheRewardAndTheTown()
    {
        using var player = Start();
        player.WaitUntilListening();
        var room = player.SingRoom();
        // Stars left where they landed fly to the bar by themselves once the last has dropped.
        room.StartRoutine(room.PlayAndFinishedStarAnimation(GameSingroomSceneManager.StarsForSpeech(30)));
        player.Find("Puppy_fireworks_001(Clone)");
        player.Wait(2);
        Assert.True(KiruGlobalDefs.Settings_MusicIsOn);
        player.TakeReward();
        Assert.True(KiruGlobalDefs.Settings_MusicIsOn);
    }

    /// <summary>The room once went back to listening as the last tapped star landed, and answered a song under the fireworks.</summary>
    [Fact]
    public void AfterTheLastStarTheRoomNoLongerListens()
    {
        using var player = Start();
        var bar = player.Bar();
        bar.StatusValue = 80;
        player.SingAndHearTheAnswer(8);
        Assert.True(bar.StarCompleted);
        int replays = player.Heard.Count(sound => sound == "replay");

        player.Sing(3);
        player.Wait(2);
        Assert.False(player.Ears().IsCanRecord || player.Ears().IsSpeaking);
        Assert.Equal(replays, player.Heard.Count(sound => sound == "replay"));
        player.WaitForScene(GameSceneId.Main);
    }

    [Theory]
    [InlineData(2.5f, 3, 10)]
    [InlineData(29.5f, 30, 100)]
    [InlineData(40, 41, 136)]
    public void AnAnswerPaysForItsSecondsRoundedUp(float seconds, int counted, int stars)
    {
        Assert.Equal(counted, (int)(seconds + 1));
        Assert.Equal(stars, GameSingroomSceneManager.StarsForSpeech(seconds));
    }

    [Fact]
    public void TheMeterWandersLowInAQuietRoomAndClimbsForASongOneLampAFrame()
    {
        using var player = Start();
        player.WaitUntilListening();
        var meter = player.Find<VolumeEffectController>();
        var first = meter.mEffects[0];
        int last = meter.LitCount;
        (int Low, int High) Watch(float seconds)
        {
            (int low, int high) = (int.MaxValue, int.MinValue);
            float end = Time.Now + seconds;
            player.WaitUntil(
                () =>
                {
                    int lit = meter.LitCount;
                    Assert.InRange(lit - last, -1, 1);
                    Assert.Equal(first.EffectOn, first.Node.Require<Sprite>().SpriteName);
                    (last, low, high) = (lit, Math.Min(low, lit), Math.Max(high, lit));
                    return Time.Now >= end;
                },
                seconds + 1);
            return (low, high);
        }

        var (quietLow, quietHigh) = Watch(3);
        Assert.True(quietLow >= 0 && quietHigh <= meter.mBaseCount, $"quiet: {quietLow} to {quietHigh}");
        ((SimulatedMicrophone)Microphone.Device).Speak(SingroomMoves.Tone(3));
        Assert.True(Watch(2.5f).High > meter.mBaseCount);
    }

    [Fact]
    public void ASongLongerThanThirtySecondsIsCutSoonAfterThem()
    {
        using var player = Start();
        player.WaitUntilListening();
        float? began = null, ended = null;
        long madeBefore = 0, madeAfter = 0;
        Action start = () => began ??= Time.Now;
        Action end = () => (ended, madeAfter) = (ended ?? Time.Now, GC.GetAllocatedBytesForCurrentThread());
        MicrophoneController.MicrophoneStartRecord += start;
        MicrophoneController.MicrophoneEndRecord += end;
        ((SimulatedMicrophone)Microphone.Device).Speak(SingroomMoves.Tone(40));
        madeBefore = GC.GetAllocatedBytesForCurrentThread();
        player.WaitUntil(() => ended != null, 40);
        MicrophoneController.MicrophoneStartRecord -= start;
        MicrophoneController.MicrophoneEndRecord -= end;

        // Chunks are 0.4 s apart; from thirty seconds on each counts as quiet, and half a second of quiet ends the song.
        Assert.InRange(ended!.Value - began!.Value, 30, 31.6f);
        player.WaitUntil(() => player.Ears().IsSpeaking, 3);
        // What was kept: the loud first chunk, thirty seconds counted from the second, and the quiet until the end.
        Assert.InRange(player.Ears().Node.Get<SoundSource>()!.Clip!.Seconds, 30, 32);

        // The song and the capture it came from each take 5.3 MB as samples; kept a sample at a time, the song took 64 MB.
        Assert.InRange(madeAfter - madeBefore, 0, 24 << 20);
    }

    [Fact]
    public void AQuietRoomAndTheStarsOwnChimesStartNothing()
    {
        using var player = Start();
        player.WaitUntilListening();
        player.Wait(6);
        Assert.DoesNotContain("replay", player.Heard);

        // A song that ends while the stars drop is not heard when listening resumes.
        player.SingRoom().StartRoutine(player.SingRoom().PlayAndFinishedStarAnimation(20));
        player.WaitUntil(() => !player.Ears().IsCanRecord && Microphone.IsRecording);
        ((SimulatedMicrophone)Microphone.Device).Speak(SingroomMoves.Tone(0.5f));
        player.WaitUntil(() => player.Ears().IsCanRecord);
        player.Wait(3);
        Assert.DoesNotContain("replay", player.Heard);
        Assert.True(MicrophoneController.MyMax < 0.25f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WithoutAMicrophoneThePopupSaysSoAndGoesWithItsMaskWhenTheRoomDoes(bool allows, bool hasDevice)
    {
        using var player = Player.InScene(GameSceneId.Singroom, new()
        {
            Before = () => Microphone.Device = hasDevice ? new SimulatedMicrophone() : new DeafMicrophone(),
        });
        player.AnswerMicrophoneQuestion(allows);
        player.Find(GameButtonId.Common_Close);
        player.Wait(1);
        var mask = GameMainController.SharedController.MainScreenMask;
        Assert.True(mask.ColliderEnabled);

        player.Tap(GameButtonId.Common_Close);
        player.WaitUntil(() => player.SingRoom().MicrophonePopup == null);
        Assert.False(mask.ColliderEnabled);

        // Shown again on a second visit, and left behind by none when the back key leaves the room.
        player.Tap(GameButtonId.Common_Map);
        player.Visit(GameSceneId.Singroom);
        player.Find(GameButtonId.Common_Close);
        player.PressBack();
        player.WaitForScene(GameSceneId.Main);
        Assert.Null(Player.TryFind(GameButtonId.Common_Close));
        Assert.False(mask.ColliderEnabled);
        Assert.False(Microphone.IsRecording);
    }

    [Fact]
    public void LeavingMidSongClosesTheMicrophoneAndGivesTheSoundBack()
    {
        using var player = Start();
        player.WaitUntilListening();
        ((SimulatedMicrophone)Microphone.Device).Speak(SingroomMoves.Tone(3));
        player.Wait(1);
        player.PressBack();
        player.WaitForScene(GameSceneId.Main);
        Assert.False(Microphone.IsRecording);
        Assert.True(KiruGlobalDefs.Settings_MusicIsOn);
        Assert.Empty(Node.FindComponents<MicrophoneController>());
    }

    /// <summary>A child's finger on the map button, lifted after the system had asked for the microphone, once took the question into the town.</summary>
    [Fact]
    public void AFingerLiftedAfterTheMicrophoneQuestionCameLeavesItToBeAnsweredInTheRoom()
    {
        const string question = "native_ask_microphone" + Node.CloneSuffix;
        using var player = Player.InScene(GameSceneId.Main);
        player.TapWayTo(GameSceneId.Singroom);
        var controller = GameMainController.SharedController;
        Vector2? map = null;
        bool AtRest()
        {
            var was = map;
            map = Player.TryFind(GameButtonId.Common_Map) is { } button ? Player.TryAim(button) : null;
            return map != null && map == was;
        }

        player.WaitUntil(
            () => controller is { mCurrSceneManager: GameSingroomSceneManager, SceneSwitchTransitionFinished: false } && AtRest(),
            what: "the room's map button at rest while the room comes in");
        player.Press(map!.Value);
        player.WaitUntil(() => Node.FindByName(question) != null, what: "the question");
        player.Release();
        player.Wait(1);
        Assert.Equal(GameSceneId.Singroom, Player.Scene);

        player.AnswerMicrophoneQuestion(allows: true);
        player.Tap(GameButtonId.Common_Map);
        player.WaitForScene(GameSceneId.Main);
        player.Wait(1);
        Assert.Null(Node.FindByName(question));
    }

    private static Player Start()
    {
        var player = Player.InScene(GameSceneId.Singroom, new() { Before = () => Permissions.Grant(Permissions.Microphone) });
        return player;
    }

    private sealed class DeafMicrophone : IMicrophoneDevice
    {
        public bool Open(int frequency) => false;

        public int Read(Span<float> samples) => 0;

        public void Close()
        {
        }
    }
}
