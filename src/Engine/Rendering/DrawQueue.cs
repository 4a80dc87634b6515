namespace Mibble.Engine;

/// <summary>The stages of a camera's drawing; any number between them is a stage too.</summary>
public static class DrawQueue
{
    public const int Background = 1000;
    public const int Opaque = 2000;

    /// <summary>From here on things are drawn from back to front: first those that lie on the ground, such as shadows.</summary>
    public const int Decal = 2500;

    public const int Transparent = 3000;
    public const int Foreground = 4000;
}
