/// <summary>A blanket over the pet: it falls asleep under it, gets up and smiles.</summary>
public class GameBedroomBlanketControl : GameButtonAnimationManager
{
    public override void Play()
    {
        mEnableTouch = true;
        StartRoutine(nameof(PlayAnimation), PlayAnimation());
    }

    public IEnumerator<Wait> PlayAnimation()
    {
        if (CreateItem(pOnPet: true) == null)
        {
            GiveUp();
            yield break;
        }

        PlayItemClips(mButtonAniData!.mAnimation_Appear);
        yield return PetPlays(mGameData.mCharacterAnimData_Bedroom_Sleep);
        yield return PetPlays(mGameData.mCharacterAnimData_Bedroom_SleepUp);
        SmileAndEnd();
    }
}
