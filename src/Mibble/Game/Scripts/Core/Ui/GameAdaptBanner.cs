/// <summary>Lifts its node above the advertising banner while one is showing.</summary>
public class GameAdaptBanner : Component
{
    private Vector3 mPosition;
    private Camera? mUICamera;

    protected override void OnFirstFrame() => (mPosition, mUICamera) = (Node.Position, Node.GetInParents<Camera>());

    protected override void OnUpdate()
    {
        KiruAdRewardController ads = KiruAdRewardController.SharedController;
        // The lift is worked out from the first frame's position, not the current one, so it does
        // not add up over frames. Anything else that moves this node is overwritten on each
        // update.
        Node.Position = ads.mIsBannerShowing && mUICamera is not null
            ? mUICamera.ScreenToWorld(mUICamera.WorldToScreen(mPosition) + (Vector3.UnitY * ads.getBannersHight()))
            : mPosition;
    }
}
