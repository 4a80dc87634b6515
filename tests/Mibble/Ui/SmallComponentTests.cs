/*
 * Drives small UI components one at a time and checks what they leave behind, such as a position,
 * a texture or an active flag. Each test builds bare nodes, under the inherited Root or free in
 * the scene, adds a component and lets time pass with Step or Run before it asserts. The
 * components act over frames, so an assertion made without that wait would see the untouched
 * nodes.
 */
namespace Mibble.Game.Tests;

public class SmallComponentTests : GameUiTest
{
    [Fact]
    public void OnlyPartsAtTheTopAndBottomSlideOutOfView()
    {
        Node[] parts = [.. new[] { Side.TopRight, Side.Left, Side.Bottom }.Select(side =>
            new Node("Part", new Node("Anchor", Root).Add(new Anchor { Side = side }).Node).Add<KRAnchorTag>().Node)];
        var control = Root.Add(new GameUIControl { HideDefault = true });
        Step();
        // The sign follows the anchor's side: the TopRight part waits 200 above its place, the
        // Bottom one 200 below, and the Left one stays put.
        Assert.Equal([200, 0, -200], parts.Select(part => part.LocalPosition.Y));

        Routine showing = control.StartRoutine(control.StartShow());
        Run(0.55f);
        Assert.True(showing.IsDone);
        Assert.All(parts, part => Assert.Equal(Vector3.Zero, part.LocalPosition));
    }

    [Fact]
    public void ASwingSharesItsTimeByDistanceAndSkipsEmptyLegs()
    {
        Node swung = new("Swung", Root);
        var effect = Root.Add(new GameUIEffectController { targetObj = swung, rightLimitX = 90, toX = 60, durationTime = 2 });
        effect.PlayTargetEffect();
        Run(1.5f);
        // The legs run from 0 to 90 and back to 60, 120 units in 2 s, so the first ends at 90 /
        // 120 * 2 = 1.5 s. Time spent on the unset left limit would shift this moment.
        AssertNear(new Vector3(90, 0, 0), swung.LocalPosition, 0.5f);

        Run(0.6f);
        AssertNear(new Vector3(60, 0, 0), swung.LocalPosition);
    }

    [Fact]
    public void ContentEvadesByAShareOfTheScreenAndIsOtherwiseLeftAlone()
    {
        Node content = new("Content") { Position = new Vector3(1, 1, 0) };
        var evade = Root.Add(new GameSceneContentAutoEvade { evadedHorizontally = true, EvadedRootTrans = content });
        evade.evadedOffset = new Vector2(-0.25f, 0.5f);
        Step();
        // A quarter of a screen 7.68 units wide is 1.92. The vertical 0.5 has no effect, as only
        // evadedHorizontally is set.
        AssertNear(new Vector3(1 - 1.92f, 1, 0), content.Position);

        content.Position = new Vector3(3, 3, 0);
        Step();
        // While the offset is unchanged the component must not write the position again, or
        // nothing else could move the content.
        Assert.Equal(3, content.Position.X);

        evade.evadedOffset = Vector2.Zero;
        Step();
        // Clearing the offset brings back the X from before the evasion, 1, while Y keeps the
        // later 3.
        AssertNear(new Vector3(1, 3, 0), content.Position);
    }

    [Fact]
    public void ABubbleRisesFacingTheCameraAndLeavesABurstForASecond()
    {
        var bubble = new Node("Bubble").Add(new ObjectLookAtMainCamera { mMoveSpeed = 2 });
        bubble.selfExplosionPrefab = new Template("Burst", _ => { });
        Run(1);
        // One second at speed 2 lifts the bubble to (0, 2, 0); from there this direction points to
        // (0, 0, -20).
        AssertNear(new Vector3(0, -2, -20).Normalized(), bubble.Node.Forward, 0.01f);

        bubble.GetTapMessage();
        Node burst = Node.FindByName("Burst" + Node.CloneSuffix)!;
        AssertNear(new Vector3(0, 2, 0), burst.Position);
        Run(1.1f);
        Assert.False(bubble.Node.Active || burst.IsAlive());
    }

    [Fact]
    public void APictureFollowsTheLanguageAndKeepsItsScale()
    {
        var russian = new Texture(200, 80);
        Resources.Provide("title_ru", russian);
        GamePluginManager.ShareManager.mLanguage = GameLanguage.Russia;
        var widget = new Node("Title", Root) { LocalScale = new Vector3(2) }.Add<TextureWidget>();
        var title = widget.Node.Add(new GameUIMultiLanguageController { targetRusResName = "title_ru", targetEnResName = "x" });
        Step();
        // The widget takes half the texture's 200 by 80, and the node's own scale of 2 must
        // survive the change.
        Assert.Equal((russian, new Vector2(100, 40), 2), (widget.Texture, widget.Size, widget.Node.LocalScale.X));

        GamePluginManager.ShareManager.mLanguage = GameLanguage.English;
        title.SetTargetLangeuageRes();
        // No texture is provided under "x", so the Russian picture must be cleared rather than
        // left showing.
        Assert.Null(widget.Texture);
    }

    [Fact]
    public void AMarkerStaysOverItsSceneObject()
    {
        Node paw = new("Paw");
        var marker = new Node("Marker", Root).Add(new RealPosToUI { targetCheckObjName = "Paw", isNeedResetPosition = true });
        Step();
        paw.Position = new Vector3(1, -2, 5);
        Step();

        // One scene unit makes 100 UI units and depth is dropped. The paw moves after a first
        // Step, so a marker placed only once would fail.
        AssertNear(new Vector3(100, -200, 0), marker.Node.LocalPosition, 0.05f);
    }
}
