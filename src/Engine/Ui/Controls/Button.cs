namespace Mibble.Engine;

/// <summary>Makes its node swell under the mouse and squash under a press, and reports clicks while it is enabled.</summary>
public sealed class Button : Component, IPointerTarget
{
    private const float Stiffness = 30;
    private const float SettledWithin = 0.001f;

    public float HoverScale = 1.05f;
    public float PressedScale = 0.92f;

    private bool isOver;
    private bool isDown;
    private float applied = 1;

    public event Action? Clicked;

    void IPointerTarget.OnHover(bool over) => isOver = over;

    void IPointerTarget.OnPress(bool down) => isDown = down;

    void IPointerTarget.OnClick()
    {
        if (Enabled)
        {
            Clicked?.Invoke();
        }
    }

    protected internal override void OnUpdate()
    {
        float wanted = isDown ? PressedScale : isOver ? HoverScale : 1;
        float next = float.Lerp(wanted, applied, MathF.Exp(-Stiffness * Time.RealDelta));
        Apply(MathF.Abs(next - wanted) < SettledWithin ? wanted : next);
    }

    protected internal override void OnDisabled()
    {
        (isOver, isDown) = (false, false);
        Apply(1);
    }

    // Scaling by the change, not from a remembered size, leaves others free to resize the button at rest.
    private void Apply(float scale)
    {
        Node.LocalScale *= scale / applied;
        applied = scale;
    }
}
