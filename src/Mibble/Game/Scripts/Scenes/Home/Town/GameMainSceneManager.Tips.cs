// The two signs that tell a player who rests at one end of the town to scroll the other way.
public partial class GameMainSceneManager
{
    /// <summary>
    /// Between this height and NearBottomY the player counts as being at neither end and no sign
    /// appears. The line itself runs from -0.55 to 9.05.
    /// </summary>
    private const float NearTopY = 6.5f;
    private const float NearBottomY = 0.5f;
    private const float SecondsBeforeTip = 5;
    private const float SecondsBeforeTipGoes = 1;

    private Node? mGoTopTip;
    private Node? mGoBottomTip;
    /// <summary>
    /// True while the player rests near an end. Drag steps clear it, and the end of a drag sets it
    /// again from the camera's height.
    /// </summary>
    private bool willShowTip;
    private float mTipIdleTime;
    private float mTipDisappearTime;

    private bool IsNearTop => CameraY >= NearTopY;

    private bool IsNearBottom => CameraY <= NearBottomY;

    private void InitMapTips(Node pUiRoot)
    {
        mGoTopTip = pUiRoot.Descendant("goTopTip");
        mGoBottomTip = pUiRoot.Descendant("goBottomTip");
        HideBothTips();
    }

    /// <summary>
    /// Meant to run once a frame, as it adds up Time.Delta. While a sign is wanted it counts to
    /// five seconds; otherwise HidenMapTip counts towards removal.
    /// </summary>
    private void ShowMapTip()
    {
        if (!hadEnterSecondScene)
        {
            return;
        }

        if (!willShowTip)
        {
            HidenMapTip();
            return;
        }

        mTipDisappearTime = 0;
        mTipIdleTime += Time.Delta;
        if (mTipIdleTime >= SecondsBeforeTip)
        {
            (IsNearTop ? mGoBottomTip : IsNearBottom ? mGoTopTip : null)?.Active = true;
        }
    }

    /// <summary>
    /// The sign pointing to the end already reached goes at once, while the other may stay up to a
    /// second longer.
    /// </summary>
    private void HidenMapTip()
    {
        mTipIdleTime = 0;
        mTipDisappearTime += Time.Delta;
        if (mTipDisappearTime >= SecondsBeforeTipGoes)
        {
            HideBothTips();
        }

        (IsNearTop ? mGoTopTip : IsNearBottom ? mGoBottomTip : null)?.Active = false;
    }

    private void HideBothTips()
    {
        willShowTip = false;
        mGoTopTip?.Active = false;
        mGoBottomTip?.Active = false;
    }
}
