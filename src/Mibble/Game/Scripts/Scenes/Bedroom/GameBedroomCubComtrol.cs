/// <summary>A cuddly toy: the pet hugs it, falls asleep with it, gets up and smiles.</summary>
public class GameBedroomCubComtrol : GameButtonAnimationManager
{
    public override void Play() => StartSequence(PlayAnimation());

    public IEnumerator<Wait> PlayAnimation()
    {
        if (!PlaceItem(pOnPet: true))
        {
            yield break;
        }

        // The toy's clip is not waited for, so it runs beside the hug; the yields below keep the
        // pet's own clips in order.
        PlayItemClips(mButtonAniData!.mAnimation_Appear);
        yield return PetPlays(mGameData.mCharacterAnimData_Bedroom_Toy_Before);
        yield return PetPlays(mGameData.mCharacterAnimData_Bedroom_Sleep);
        // Cleared only once the sleep clip is over, before the pet gets up.
        mEnableTouch = false;
        yield return PetPlays(mGameData.mCharacterAnimData_Bedroom_SleepUp);
        SmileAndEnd();
    }

    public override void PlayTouchAnimation()
    {
        // With no touch player the tap has no effect here.
        if (TouchClipPlayer() is { } player)
        {
            StartRoutine(player.PlayAnimaton(false));
        }
    }
}
