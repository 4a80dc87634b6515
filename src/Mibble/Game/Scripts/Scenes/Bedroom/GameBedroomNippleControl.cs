/// <summary>A bottle of warm milk: the pet drinks it up, dozes off, gets up and smiles.</summary>
public class GameBedroomNippleControl : GameButtonAnimationManager
{
    public override void Play() => StartSequence(PlayAnimation());

    public IEnumerator<Wait> PlayAnimation()
    {
        if (!PlaceItem(pOnPet: true))
        {
            yield break;
        }

        StartRoutine(nameof(PlayItemAnimation), PlayItemAnimation());
        yield return PetPlays(mGameData.mCharacterAnimData_Bedroom_Nipple_Before);
        yield return PetPlays(mGameData.mCharacterAnimData_Bedroom_Sleep);
        yield return PetPlays(mGameData.mCharacterAnimData_Bedroom_SleepUp);
        SmileAndEnd();
    }

    /// <summary>The bottle plays its own clips, and is gone once it is empty.</summary>
    public IEnumerator<Wait> PlayItemAnimation()
    {
        var bottle = mItemObject;
        if (!bottle.IsAlive())
        {
            yield break;
        }

        var player = KRSequencePlayer.Create(bottle);
        player.InitItems(mButtonAniData!.mAnimationList.Select(clip => new KRItemAniData(bottle, clip, true)));
        yield return Wait.For(player.PlayAnimaton(false));
        bottle.IfAlive()?.Destroy();
    }
}
