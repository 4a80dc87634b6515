namespace Mibble.Engine;

/// <summary>The keys that the game can ask about. Letters are development shortcuts; text goes by another road.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
