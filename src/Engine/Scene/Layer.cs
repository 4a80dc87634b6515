namespace Mibble.Engine;

/// <summary>The groups by which cameras choose what they draw and casts what they hit.</summary>
public enum Layer
{
    Default,
    IgnoreCasts,
    UI,
    Screen,
    Transition,
    System,
    Background,
    Character,
    Obstacle,

    /// <summary>Widgets that stand in the scene and are drawn and clicked through its camera.</summary>
    SceneUI,
}

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public static LayerMask None => default;

    public static implicit operator LayerMask(Layer layer) => new(1 << (int)layer);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask Of(params ReadOnlySpan<Layer> layers)
    {
        var mask = None;
        foreach (var layer in layers)
        {
            mask |= layer;
        }

        return mask;
    }

    public bool Contains(Layer layer) => (Bits & (1 << (int)layer)) != 0;

    public LayerMask Without(LayerMask other) => new(Bits & ~other.Bits);
}
