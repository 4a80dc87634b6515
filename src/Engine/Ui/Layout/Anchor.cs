namespace Mibble.Engine;

/// <summary>Puts its node on a side of the screen when it is created. The parent's origin must be the screen's middle.</summary>
public sealed class Anchor : Component
{
    public Side Side = Side.Center;
    public Vector2 Offset;

    protected internal override void OnCreate() =>
        Node.LocalPosition = (((Side.Share() - new Vector2(0.5f)) * UiRoot.ScreenSize) + Offset).WithZ(Node.LocalPosition.Z);
}
