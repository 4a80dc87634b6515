/// <summary>The bug plate's close button.</summary>
public class GameClinicMagnifierPlateParent : Component
{
    private const float PressedScale = 1.1f;

    public Node? targetCloseButton;

    protected override void OnFirstFrame()
    {
        if (targetCloseButton is null)
        {
            return;
        }

        // Called for both halves of a press: going down enlarges the button, letting go restores
        // it and closes the plate, if a magnifier is registered.
        PointerListener.Of(targetCloseButton).Pressed += (button, down) =>
        {
            button.LocalScale = new Vector3(down ? PressedScale : 1);
            if (!down)
            {
                ClinicAnimationMagnifier.SharedControl?.HideKillBugGame();
            }
        };
    }
}
