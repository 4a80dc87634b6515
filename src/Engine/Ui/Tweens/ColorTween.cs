namespace Mibble.Engine;

/// <summary>Tints the widget on its node, or else the first one below.</summary>
public sealed class ColorTween : AuthoredTween
{
    public Color From = Color.White;
    public Color To = Color.White;

    protected override void Apply(float share) => Node.GetInChildren<Widget>()?.Color = Color.Lerp(From, To, share);
}
