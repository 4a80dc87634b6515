namespace Mibble.Engine;

/// <summary>Hands a changing number to a callback; it replaces only tweens that feed the same callback.</summary>
internal sealed class ValueTween(Node node, float from, float to, float seconds, Action<float> receive)
    : Tween(node, seconds, TweenClaim.None)
{
    private Action<float> Receive { get; } = receive;

    internal override bool Replaces(Tween other) => other is ValueTween value && value.Node == Node && value.Receive == Receive;

    private protected override void Apply(float share) => Receive(from * (1 - share) + to * share);
}
