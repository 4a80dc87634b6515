namespace Mibble.Engine;

/// <summary>Fades the panel or widget on its node, and with it everything below.</summary>
public sealed class AlphaTween : AuthoredTween
{
    public float From = 1;
    public float To = 1;

    protected override void Apply(float share) => Get<UiElement>()?.Alpha = Maths.Lerp(From, To, share);
}
