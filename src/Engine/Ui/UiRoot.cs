namespace Mibble.Engine;

/// <summary>The outermost panel of a 2D interface. It places and scales its node so that one local unit is one UI unit.</summary>
public sealed class UiRoot : Panel
{
    /// <summary>The height of the screen in UI units.</summary>
    public const int ActiveHeight = 1024;

    /// <summary>The height of the screen in world units; a UI camera's half height is half of it.</summary>
    public const float WorldHeight = 2;

    /// <summary>Where the middle of the screen lies in the world, well away from the 3D scene.</summary>
    public Vector3 Center = new(100, 0, 0);

    /// <summary>The size of the screen in UI units.</summary>
    public static Vector2 ScreenSize => new((float)ActiveHeight * Screen.Width / Screen.Height, ActiveHeight);

    protected internal override void OnCreate()
    {
        base.OnCreate();
        Node.Position = Center;
        Node.WorldScale = new Vector3(WorldHeight / ActiveHeight);
    }
}
