namespace Mibble.Engine;

/// <summary>How what is drawn combines with what is already there. Only opaque drawing writes depth.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
    Multiply,
}
