/*
 * Sets up what the interface tests share: a UI root with a camera, a picture atlas, and helpers
 * that place sprites and play the mouse. Coordinates are measured from the middle of the screen,
 * both for nodes under the root and for the pointer, so a test can aim at a sprite with the
 * numbers it was placed with. Every mouse helper queues one event and steps the world once.
 */
namespace Mibble.Engine.Tests;

/// <summary>A world with an interface root, its camera, a small atlas and a mouse that is aimed in UI units.</summary>
public abstract class UiTest : WorldTest
{
    /// <summary>
    /// A scale of 2 halves pixel sizes, so "a" is 100 by 50 units. The border is given as left,
    /// top, right and bottom, also in pixels.
    /// </summary>
    private const string KitFile = """
        {"scale": 2, "pages": ["page"], "sprites": {
          "a": {"page": 0, "x": 0, "y": 0, "width": 200, "height": 100},
          "b": {"page": 0, "x": 200, "y": 0, "width": 120, "height": 120},
          "c": {"page": 0, "x": 0, "y": 120, "width": 80, "height": 80},
          "d": {"page": 0, "x": 80, "y": 120, "width": 40, "height": 40},
          "frame": {"page": 0, "x": 200, "y": 200, "width": 100, "height": 100, "border": [20, 10, 40, 30]}}}
        """;

    protected UiTest()
    {
        Root = AddRoot(Layer.UI, cameraDepth: 1);
        // The atlas has to be known before a sprite asks for a picture such as "kit/a".
        Resources.Provide(Kit.Name, Kit);
    }

    /// <summary>The UI camera's node, whose origin is the middle of the screen.</summary>
    protected Node Root { get; }

    protected Atlas Kit { get; } = Atlas.Parse("kit", KitFile, _ => new Texture(400, 400));

    protected static Node AddRoot(Layer layer, int cameraDepth)
    {
        var root = new Node("Root") { Layer = layer };
        root.Add<UiRoot>();
        var camera = new Node("Camera", root);
        camera.Add(new Camera { Orthographic = true, Near = -10, Far = 10, Layers = layer, Depth = cameraDepth });
        camera.Add<EventCamera>();
        // The camera is returned, not the node above it, so that children are placed from the
        // middle of the screen.
        return camera;
    }

    /// <summary>
    /// The offset is added unscaled, which suits a screen where one pointer unit is one UI unit.
    /// </summary>
    protected static Vector2 OnScreen(float x, float y) => (Screen.Size / 2) + new Vector2(x, y);

    /// <summary>A touchable sprite, 100 wide and 50 high unless another picture is named.</summary>
    protected Sprite AddSprite(float x = 0, float y = 0, int depth = 0, Node? parent = null, string picture = "a")
    {
        var node = new Node("Sprite", parent ?? Root) { LocalPosition = new Vector3(x, y, 0) };
        // The collider is what lets the pointer find the sprite.
        return node.Add(new Sprite { Image = $"kit/{picture}", Depth = depth, AutoCollider = true });
    }

    protected void Press(float x, float y)
    {
        Input.Queue.MouseDown(OnScreen(x, y));
        Step();
    }

    protected void MoveTo(float x, float y)
    {
        Input.Queue.MouseMove(OnScreen(x, y));
        Step();
    }

    protected void Release()
    {
        // The lift happens wherever the pointer was last, so a test moves first and then releases.
        Input.Queue.MouseUp(Input.PointerPosition);
        Step();
    }

    protected void Click(float x, float y)
    {
        Press(x, y);
        Release();
    }
}
