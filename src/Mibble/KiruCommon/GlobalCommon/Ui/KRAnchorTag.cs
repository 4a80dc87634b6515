/// <summary>Marks a part of the interface with the side of the screen that it is anchored to.</summary>
public class KRAnchorTag : Component
{
    public Side side;
    public Anchor? ParentAnchor;

    protected override void OnCreate()
    {
        ParentAnchor = Node.GetInParents<Anchor>();
        side = ParentAnchor?.Side ?? side;
    }
}
