namespace Mibble.Engine;

// Lengths are in the node's own units. A Vector2 is a range from which each particle draws its value.
public sealed partial class ParticleEmitter
{
    /// <summary>Whether it plays whenever it becomes active.</summary>
    public bool PlayAutomatically = true;

    /// <summary>Seconds of emission in one round.</summary>
    public float Duration = 1;

    public bool Loop;

    /// <summary>Seconds between <see cref="Play"/> and the first round.</summary>
    public float Delay;

    /// <summary>Seconds that are run through at once on playing, so that snow is already falling.</summary>
    public float HeadStart;

    /// <summary>Ignores the time scale.</summary>
    public bool RealTime;

    /// <summary>Particles a second.</summary>
    public float Rate;

    /// <summary>Particles at the start of each round.</summary>
    public int Burst;

    /// <summary>Further bursts, later in the round.</summary>
    public ParticleBurst[] Bursts = [];

    public int MaxParticles = 300;

    public EmitterShape Shape;

    /// <summary>How far the shape reaches from the node along each axis.</summary>
    public Vector3 Extent;

    /// <summary>Whether particles of a round shape are born on its edge instead of anywhere in it.</summary>
    public bool FromEdge;

    /// <summary>Which way particles fly; zero is outwards.</summary>
    public Vector3 Direction;

    /// <summary>Degrees by which the flight may stray from <see cref="Direction"/>.</summary>
    public float Spread;

    public Vector2 Lifetime = Vector2.One;
    public Vector2 Speed;
    public Vector2 Size = Vector2.One;

    /// <summary>Degrees.</summary>
    public Vector2 Rotation;

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin;

    /// <summary>Each particle takes one of these; none is white.</summary>
    public Color[] Colors = [];

    /// <summary>Multiplies the colour, spread evenly over the life.</summary>
    public Color[] ColorOverLife = [];

    /// <summary>A <see cref="Curve"/> that multiplies the opacity.</summary>
    public float[] AlphaOverLife = [];

    /// <summary>A <see cref="Curve"/> that multiplies the size.</summary>
    public float[] SizeOverLife = [];

    /// <summary>Downward acceleration, however the node is turned; below 0 particles rise.</summary>
    public float Gravity;

    /// <summary>How quickly speed is lost: at 1, about two thirds of it a second.</summary>
    public float Drag;

    /// <summary>How far particles drift from side to side, as bubbles and leaves do.</summary>
    public float Sway;

    /// <summary>Turns a second about their own upright axis, as confetti does.</summary>
    public float Flutter;

    /// <summary>Above 0, a picture flies bottom first, as a drop does, and is longer by this many seconds of it.</summary>
    public float Stretch;

    /// <summary>Whether particles stay behind when the node moves.</summary>
    public bool WorldSpace;

    /// <summary>
    /// Takes lengths and axes as the screen's, whatever the node's pose, so that one effect suits UI and scene.
    /// </summary>
    public bool ScreenUnits;

    /// <summary>
    /// Turns the shape to face the camera of its layer, however the node is turned, so that a ring round a pet stays a
    /// ring when the pet turns. Lengths stay the node's.
    /// </summary>
    public bool FacesCamera;

    /// <summary>Each particle shows one of these or of the sprites; with no picture at all it is a plain square.</summary>
    public Texture[] Textures = [];

    /// <summary>Pictures named "atlas/sprite". Those of one atlas page share a draw call.</summary>
    [SpriteName]
    public string[] Sprites = [];

    public BlendMode Blend = BlendMode.Alpha;

    /// <summary>Whether particles show through what stands in front of them.</summary>
    public bool OnTop;

    /// <summary>Under a UI panel, its place among the widgets' depths; without one it is drawn over them all.</summary>
    public int? Depth;

    /// <summary>Elsewhere, a higher order is drawn later whatever the distance.</summary>
    public int Order;
}
