namespace Mibble.Game.Tests;

/// <summary>An interface with a main controller that never starts the game, but knows the roots, cameras and a pet.</summary>
public abstract class GameUiTest : UiTest
{
    protected GameUiTest()
    {
        Camera eye = new Node("Eye") { Tag = Camera.MainTag, Position = new Vector3(0, 0, -20) }
            .Add(new Camera { Orthographic = true, OrthographicSize = 5.12f, Layers = Layer.Default });
        Node pet = Puppet.With(("hitt", 1)).Node;
        pet.Add(new KiruCommon.GlobalCommon.KiruRoleIdleAnimationPlayer { Enabled = false });
        Controller = new Node("Controller").Add(new GameMainController
        {
            Enabled = false,
            mUIRootTrans = Root,
            mSceneUICamera = Root.Require<Camera>(),
            mSceneMainCamera = eye,
            mSceneMainCharacterTrans = pet,
        });
    }

    /// <summary>Its main camera shows one world unit as 100 UI units.</summary>
    protected GameMainController Controller { get; }

    /// <summary>Steps for a while and tells how often a node came into view.</summary>
    protected int CountShowings(Node node, float seconds)
    {
        int count = 0;
        bool wasShown = false;
        for (float time = 0; time < seconds; time += World.StepSeconds)
        {
            count += node.Active && !wasShown ? 1 : 0;
            wasShown = node.Active;
            Step();
        }

        return count;
    }

    protected Node Hidden(string name) => new(name, Root) { Active = false };
}
