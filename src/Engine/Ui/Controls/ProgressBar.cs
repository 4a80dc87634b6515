namespace Mibble.Engine;

/// <summary>Shows a value from 0 to 1 as the fill of a sprite, in that sprite's fill direction.</summary>
public class ProgressBar : Component
{
    public Sprite? Foreground;

    /// <summary>Rides on the end of the fill.</summary>
    public Node? Thumb;

    private float value;

    public event Action<float>? Changed;

    [Authored]
    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            this.value = Maths.Clamp01(value);
            if (IsRunning)
            {
                Show();
            }

            if (this.value != before)
            {
                Changed?.Invoke(this.value);
            }
        }
    }

    /// <summary>The points of the foreground's own space at which the fill starts and ends.</summary>
    private protected static (Vector2 Start, Vector2 End) TrackOf(Sprite sprite)
    {
        Vector2 reach = sprite.Size / 2 * sprite.FillDirection switch
        {
            FillDirection.Left => -Vector2.UnitX,
            FillDirection.Up => Vector2.UnitY,
            FillDirection.Down => -Vector2.UnitY,
            _ => Vector2.UnitX,
        };
        return (sprite.Area.Center - reach, sprite.Area.Center + reach);
    }

    protected internal override void OnEnabled() => Show();

    // The foreground is a child, which takes its natural size only after this was enabled.
    protected internal override void OnFirstFrame() => Show();

    private void Show()
    {
        if (!Foreground.IsAlive())
        {
            return;
        }

        Foreground.Fill = value;
        (Vector2 start, Vector2 end) = TrackOf(Foreground);
        Thumb.IfAlive()?.Position = Foreground.Node.ToWorldPoint(Vector2.Lerp(start, end, value).WithZ(0));
    }
}
