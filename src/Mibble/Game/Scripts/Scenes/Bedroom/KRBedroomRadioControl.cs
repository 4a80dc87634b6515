/*
 * Plays one sequence for both items, with mItemID choosing the song and the clips. The item is
 * placed, the room's music gives way to the song, and the item's clips run beside the pet's
 * animations, which alone set the pace. When the pet has woken, the radio plays a closing clip,
 * the room's music returns and PlayEnd closes the sequence.
 */
using KiruCommon.GlobalCommon;

/// <summary>The music box and the radio: their song plays the pet to sleep in place of the room's music.</summary>
public class KRBedroomRadioControl : GameButtonAnimationManager
{
    /// <summary>
    /// The radio's play clip is queued this often after its appear clip, four clips in all; the
    /// music box gets the appear clip alone.
    /// </summary>
    private const int RecorderIdles = 3;
    private const float SongVolume = 1;

    public override void Play() => StartSequence(PlayAnimation());

    public IEnumerator<Wait> PlayAnimation()
    {
        // Ends before the music is touched, so an item that could not be placed leaves nothing to
        // restore.
        if (!PlaceItem(pOnPet: false))
        {
            yield break;
        }

        var controller = GameMainController.SharedController;
        KRAudioPlayer.PlayAudio(GameAudioType.Bedroom_Item_Down);
        controller.PauseBgMusic();
        bool isRecorder = mItemID == GameItemId.Bedroom_Radio_2;
        controller.PlayBgMusic(new GameBgMusicContentInfo(isRecorder ? "7.03" : "7.04", SongVolume), false);

        var record = mButtonAniData!;
        // Not waited for: the clips run on while the sequence waits for the pet to fall asleep.
        var player = isRecorder
            ? PlayItemClips([record.mAnimation_Appear, .. Enumerable.Repeat(record.mAnimation_Play, RecorderIdles)])
            : PlayItemClips(record.mAnimation_Appear);
        yield return PetPlays(mGameData.mCharacterAnimData_Bedroom_Sleep);

        // Touch is closed before the touch routine is stopped, so no new one can slip in while the
        // pet wakes.
        mEnableTouch = false;
        StopRoutines(nameof(TouchAnimation));
        // The item may have been destroyed during the wait, as the map button does, so it is
        // looked at again.
        var sparkle = mItemObject.IfAlive()?.GetInChildren<ParticleEmitter>();
        sparkle?.Stop();
        yield return PetPlays(mGameData.mCharacterAnimData_Bedroom_SleepUp);

        sparkle?.Stop();
        // The clip player is used again for the radio's disappear clip, if it outlived the waits;
        // the music box has no such step.
        if (isRecorder && player.IsAlive())
        {
            player.InitItems(new KRItemAniData(mItemObject, record.mAnimation_Disappear, true));
            player.Play(false);
        }

        mCharacterAnimationPlayer.StartInsetAnimations(mGameData.mCharacterAnimData_Bedroom_Smile, true);
        controller.PlayBgMusic();
        PlayEnd();
    }

    public override void PlayTouchAnimation()
    {
    }

    /// <summary>The touch clip once, and then the appear clip over and over. Nothing starts it.</summary>
    public IEnumerator<Wait> TouchAnimation()
    {
        if (!mItemObject.IsAlive() || mButtonAniData == null)
        {
            yield break;
        }

        var touch = KRSequencePlayer.Create(mItemObject);
        touch.InitItems(new KRItemAniData(mItemObject, mButtonAniData.mAnimation_Touch, true));
        // Waits for the touch clip to finish, as the loop started below works on the same object.
        yield return Wait.For(touch.PlayAnimaton(false));
        var again = KRSequencePlayer.Create(mItemObject);
        again.InitItems(new KRItemAniData(mItemObject, mButtonAniData.mAnimation_Appear, true));
        again.Play(true);
    }
}
