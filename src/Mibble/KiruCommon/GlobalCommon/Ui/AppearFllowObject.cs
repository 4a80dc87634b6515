/// <summary>Hides itself, or its sprite, along with another object.</summary>
public class AppearFllowObject : Component
{
    public Node? mTarget;
    public bool isGameobject;
    public bool isUiSpirite;
    public bool isUiLable;

    protected override void OnUpdate()
    {
        if (!mTarget.IsAlive() || !(isGameobject || isUiSpirite || isUiLable))
        {
            return;
        }

        // isGameobject overrules the other two flags. A null answer, when the target lacks the
        // component, leaves this sprite as it is.
        if (!isGameobject && TargetIsDrawn(mTarget) is { } isDrawn)
        {
            Get<Sprite>()?.Enabled = isDrawn;
        }

        Node.Active = mTarget.Active;
    }

    private bool? TargetIsDrawn(Node pTarget)
    {
        if (isUiSpirite)
        {
            return pTarget.Get<Sprite>()?.Enabled;
        }

        // An enabled label with empty text counts as not drawn, so this sprite is switched off
        // with it.
        return pTarget.Get<Label>() is { } label ? label.Enabled && label.Text.Length > 0 : null;
    }
}
