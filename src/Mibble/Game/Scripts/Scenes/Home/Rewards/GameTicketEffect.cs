/// <summary>The popup that announces a completed scene's ticket or gift. It leaves when it is tapped, or after a while.</summary>
public class GameTicketEffect : GameRewardEffectBase
{
    public IEnumerator<Wait> Appear()
    {
        Present();
        KRAudioPlayer.PlayAudio(GameAudioType.common_GetGift);
        yield return Wait.Seconds(1);
        KRAudioPlayer.PlayAudio(GameAudioType.common_GiftEffect);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Present();
    }

    private void Present()
    {
        grayTexture.Active = mPicture.Active = true;
        StartRoutine(autoDestory());
        GrowAtScreenCenter();
    }
}
