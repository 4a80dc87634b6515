using KiruCommon.GlobalCommon;

/// <summary>An alarm clock by the bed: the pet sleeps until it rings, starts up, and smiles.</summary>
public class GameBedroomClockControl : GameButtonAnimationManager
{
    public override void Play() => StartSequence(PlayAnimation());

    public IEnumerator<Wait> PlayAnimation()
    {
        if (!PlaceItem(pOnPet: false))
        {
            yield break;
        }

        PlayItemClips(mButtonAniData!.mAnimation_Appear);
        yield return PetPlays(mGameData.mCharacterAnimData_Bedroom_Sleep);
        mEnableTouch = false;
        KRAudioPlayer.PlayAudio(GameAudioType.Bedroom_Clock_Sound);
        yield return PetPlays(mGameData.mCharacterAnimData_Bedroom_Clock_After);
        SmileAndEnd();
    }

    public override void PlayTouchAnimation() => TouchClipPlayer()?.Play(false);
}
