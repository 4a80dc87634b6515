/*
 * Bakes YAML documents into templates, materials and levels, then loads them and looks at the
 * nodes that result. Probe is the component that the documents fill: its fields cover the kinds of
 * value that can be written, and it records what was ready when it was created. Button is a
 * document put in front of others, both as a template to use and as a fixed number of lines before
 * a fault.
 */
using System.Text;

namespace Mibble.Baker.Tests;

public sealed class DocumentTests : ContentFixture
{
    /// <summary>
    /// Ends with the separator and a line break, so another document can follow directly. It fills
    /// nine lines, which the line number in the fault test depends on.
    /// </summary>
    private const string Button = """
        template: button
        params: {word: hello}
        layer: UI
        at: [1, 2]
        Probe: {Word: "${word}!", Count: 3, Target: Icon, Partner: button}
        BoxCollider:
        children:
          Icon: {scale: 2, Probe: {Word: $word}}
        ---

        """;

    [Fact]
    public void FieldsOfEveryKindAreSetBeforeCreationAndNotSharedBetweenCopies()
    {
        Bake("""
            template: toy
            tag: Player
            turn: [0, 270, 0]
            Probe:
              count: 7
              tint: ff000080
              sees: [UI, Screen]
              area: [1, 2, 3, 4]
              wrap: loop
              path: [[1, 2, 3], [4, 5]]
              steps: [{delay: 0.5, at: Arm/Hand}]
              spawn: toy
              paint: glass
            children:
              - {name: Arm, active: false, children: {Hand: }}
            ---
            material: glass
            shader: Unlit/Transparent
            _Color: "000000"
            """);

        var toy = Make("toy");
        var probe = toy.Require<Probe>();
        Assert.Equal(("toy(Clone)", "Player", 270), (toy.Name, toy.Tag, MathF.Round(toy.EulerAngles.Y)));
        // Count was already 7 in OnCreate, and the three nodes toy, Arm and Hand were there, so
        // creation waits for fields and children alike.
        Assert.Equal((7, 3), probe.SeenOnCreate);
        // The digits are red, green, blue, alpha: the last pair, 80, is 128.
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), probe.Tint);
        Assert.Equal(
            (LayerMask.Of(Layer.UI, Layer.Screen), new Rect(1, 2, 3, 4), ClipWrap.Loop), (probe.Sees, probe.Area, probe.Wrap));
        // The second point has two numbers, and its z becomes 0.
        Assert.Equal([new(1, 2, 3), new(4, 5, 0)], probe.Path);
        Assert.Equal((0.5f, toy.Child("Arm/Hand")), (probe.Steps[0].Delay, probe.Steps[0].At));
        // Hand is not switched off itself; it is inactive because its parent Arm is.
        Assert.False(toy.Child("Arm/Hand")!.ActiveInHierarchy);
        Assert.Equal((Shader.UnlitTransparent, Color.Black), (probe.Paint!.Shader, probe.Paint.Color));

        // The template spawns itself, which gives a second copy. Lists must be its own and node
        // references must point into it, while the material asset stays shared.
        var second = probe.Spawn!.Instantiate().Require<Probe>();
        Assert.NotSame(probe.Path, second.Path);
        Assert.Same(second.Node.Child("Arm/Hand"), second.Steps[0].At);
        Assert.Same(probe.Paint, second.Paint);
    }

    [Fact]
    public void UsedTemplatesTakeOverridesAndKeepTheirOwnReferences()
    {
        // Each way to change a used template in one go: a parameter, a field, a component removed
        // with ~, a nested node, and copies that add their own changes.
        Bake(Button + """
            template: bar
            children:
              - use: button
                with: {word: bye}
                Probe: {count: 4}
                BoxCollider: ~
                inside: {Icon: {scale: 5, children: {Tick: }}}
                each: [{name: Left}, {name: Right, at: [9, 0], Probe: {wrap: Hold}}]
            """);

        var bar = Make("bar");
        Assert.Equal(["Left", "Right"], bar.Children.Select(child => child.Name));
        // Left keeps the button's own [1, 2], and Right replaces it.
        Assert.Equal([new(1, 2, 0), new(9, 0, 0)], bar.Children.Select(child => child.LocalPosition));
        Assert.All(bar.Children, button =>
        {
            var probe = button.Require<Probe>();
            // Partner names the template's root as "button", yet must find the root of this copy
            // though it is now called Left or Right.
            Assert.Equal(("bye!", 4, button.Child("Icon"), probe), (probe.Word, probe.Count, probe.Target, probe.Partner));
            // Tick was added from outside and says nothing of a layer, so it takes UI from the
            // button.
            Assert.Equal((new Vector3(5), Layer.UI), (probe.Target!.LocalScale, button.Child("Icon/Tick")!.Layer));
            Assert.Null(button.Get<BoxCollider>());
        });
        // The overrides must not leak back into the template that was used.
        Assert.Equal("hello!", Make("button").Require<Probe>().Word);
    }

    [Theory]
    [InlineData("Prob: {}", "no component 'Prob' (closest: Probe")]
    [InlineData("Probe: {cuont: 1}", "no field 'cuont' (closest: Count")]
    [InlineData("Probe: {count: 1.5}", "'1.5' is not")]
    [InlineData("Probe: {wrap: Twice}", "no member 'Twice'")]
    [InlineData("Probe: {target: Nobody}", "no node is at 'Nobody'")]
    [InlineData("Probe: {target: Icon}\nchildren: [{use: button}, {use: button}]", "several nodes")]
    [InlineData("Probe: {partner: Plain}\nchildren: {Plain: }", "'Plain' has no Probe")]
    [InlineData("Probe: {spawn: gone}", "no Template is named 'gone'")]
    [InlineData("Probe: {icon: Kit/moon}", "no sprite is named 'Kit/moon' (closest: Kit/star")]
    [InlineData("Probe: {key: bye}", "no text is named 'bye'")]
    [InlineData("Probe: {steps: [{dely: 1}]}", "no field 'dely'")]
    [InlineData("model: tub", "no model is named 'tub'")]
    [InlineData("use: faulty", "uses itself")]
    [InlineData("with: {wrod: a}\nuse: button", "no parameter 'wrod'")]
    [InlineData("inside: {Ikon: {}}\nuse: button", "no node inside is named 'Ikon'")]
    [InlineData("position: [1, 2, 3]", "no key 'position'")]
    [InlineData("layer: #UI", "a # starts a comment")]
    [InlineData("template: again", "written twice")]
    [InlineData("at: [1, 2]]", "")]
    public void AFaultIsReportedWithItsFileAndLine(string lines, string message)
    {
        // Gives the sprite and text lookups something to search, so that a wrong sprite name can
        // be answered with its closest match, Kit/star.
        Put("atlases/Kit.json", Encoding.UTF8.GetBytes("""{"sprites": {"star": {}}}"""));
        Put("texts/language_en.json", Encoding.UTF8.GetBytes("""{"hello": "Hello"}"""));

        var faults = Assert.Throws<AggregateException>(() => Bake($"{Button}template: faulty\n{lines}")).InnerExceptions;

        // One mistake must give a single fault, without others that follow from it.
        var fault = Assert.IsType<ContentException>(Assert.Single(faults));
        Assert.Equal(("room.yaml", 11), (fault.File, fault.Line));
        // The last case expects an empty text, which any message contains, so there just the file
        // and line are checked.
        Assert.Contains(message, fault.Message);
    }

    [Fact]
    public void ALevelReplacesWhatIsNotKeptAndAMissingOneChangesNothing()
    {
        Bake("level: Room\nindex: 1\nchildren: {Tub: {Probe: {target: Duck}}, Duck: {at: [1, 0, 0]}}");
        _ = new Node("Kept") { KeptAcrossLevels = true };
        // Has the same name as a node of the level, so the checks below can tell whether Target
        // was bound to the new Duck or to this one.
        var old = new Node("Duck");

        Level.Load(1);

        Assert.Equal(["Kept", "Tub", "Duck"], World.Roots.Select(root => root.Name));
        Assert.False(old.IsAlive());
        Assert.Same(Node.FindByName("Duck"), World.Roots[1].Require<Probe>().Target);
        // The nodes are in place at once, but the level counts as loading until the world has
        // stepped.
        Assert.True(Level.IsLoading);
        World.Step();
        Assert.False(Level.IsLoading);

        Level.Load("Nowhere");
        Assert.Equal((3, "Room"), (World.Roots.Count, Level.CurrentName));
        // Takes out the one expected error, which would otherwise fail the test in Dispose.
        Assert.Equal(1, Errors.RemoveAll(error => error.Contains("Nowhere")));
    }

    public sealed class Step
    {
        public float Delay;
        public Node? At;
    }

    public sealed class Probe : Component
    {
        public string Word = "";
        public int Count;
        public Color Tint;
        public LayerMask Sees;
        public Rect Area;
        public Vector3[] Path = [];
        public List<Step> Steps = [];
        public Node? Target;
        public Probe? Partner;
        public Template? Spawn;
        public Material? Paint;

        [SpriteName]
        public string Icon = "";

        [TextKey]
        public string Key = "";

        /// <summary>
        /// Marks a property with a private setter as one that documents may set; the tests write it
        /// as "wrap".
        /// </summary>
        [Authored]
        public ClipWrap Wrap { get; private set; }

        /// <summary>
        /// Taken in OnCreate, so it shows what was set by then rather than what came later.
        /// </summary>
        public (int Count, int Nodes) SeenOnCreate { get; private set; }

        protected override void OnCreate() => SeenOnCreate = (Count, Node.SelfAndDescendants().Count);
    }
}
