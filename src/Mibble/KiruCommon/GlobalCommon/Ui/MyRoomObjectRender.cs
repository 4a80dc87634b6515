/// <summary>Collects a building's renderers so that they can be tinted together.</summary>
public class MyRoomObjectRender : Component
{
    public Node? mParentObject;

    public Renderer[] mRoomObjectRender { get; private set; } = [];

    protected override void OnCreate() => mRoomObjectRender = [.. mParentObject?.GetAllInChildren<Renderer>() ?? []];
}
