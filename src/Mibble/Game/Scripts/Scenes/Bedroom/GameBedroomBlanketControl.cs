/// <summary>A blanket over the pet: it falls asleep under it, gets up and smiles.</summary>
public class GameBedroomBlanketControl : GameButtonAnimationManager
{
    public override void Play() => StartSequence(PlayAnimation());

    public IEnumerator<Wait> PlayAnimation()
    {
        if (!PlaceItem(pOnPet: true))
        {
            yield break;
        }

        PlayItemClips(mButtonAniData!.mAnimation_Appear);
        yield return PetPlays(mGameData.mCharacterAnimData_Bedroom_Sleep);
        yield return PetPlays(mGameData.mCharacterAnimData_Bedroom_SleepUp);
        SmileAndEnd();
    }
}
