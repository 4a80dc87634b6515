/// <summary>The bone board's close button, which holds the other touches off while it is pressed.</summary>
public class GameClinicSpliceParentController : Component
{
    private const float PressedScale = 1.1f;

    public Node? mSpliceCloseButton;
    public Node? mSpliceShieldObj;

    protected override void OnFirstFrame()
    {
        if (mSpliceCloseButton is null)
        {
            return;
        }

        PointerListener.Of(mSpliceCloseButton).Pressed += (button, down) =>
        {
            mSpliceShieldObj?.Get<Collider>()?.Enabled = down;
            button.LocalScale = new Vector3(down ? PressedScale : 1);
            if (!down)
            {
                ClinicAnimationXrayMachine.SharedControl?.HideSpliceBoneGame();
            }
        };
    }
}
