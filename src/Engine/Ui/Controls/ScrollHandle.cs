namespace Mibble.Engine;

/// <summary>Lets a collider outside a scroll view, such as its backdrop, drag that view.</summary>
public sealed class ScrollHandle : Component
{
    public ScrollView? View;
}
