namespace Mibble.Workbench;

// The mouse and the keyboard. Positions are screen units from the bottom left.
public sealed partial class Player
{
    private const float ClickSeconds = 0.05f;

    public Vector2 Pointer { get; private set; }

    public void Press(Vector2 point, MouseButton button = MouseButton.Left)
    {
        Input.Queue.MouseMove(Pointer = point);
        Input.Queue.MouseDown(point, button);
        Wait(ClickSeconds);
    }

    public void Release(MouseButton button = MouseButton.Left)
    {
        Input.Queue.MouseUp(Pointer, button);
        Wait(ClickSeconds);
    }

    /// <summary>Moves in a straight line at an even pace, with whatever is held.</summary>
    public void MoveTo(Vector2 point, float seconds = 0.4f)
    {
        var from = Pointer;
        for (int step = 1, steps = StepsIn(seconds); step <= steps; step++)
        {
            Input.Queue.MouseMove(Pointer = Vector2.Lerp(from, point, (float)step / steps));
            Step();
        }
    }

    /// <summary>Moves as a small child does, swaying to either side of the straight line and overshooting a little.</summary>
    public void MoveLoosely(Vector2 point, float seconds = 0.8f, float sway = 40)
    {
        var from = Pointer;
        var across = Vector2.Normalize(new Vector2(from.Y - point.Y, point.X - from.X) + new Vector2(1e-4f, 0));
        for (int step = 1, steps = StepsIn(seconds); step <= steps; step++)
        {
            float share = (float)step / steps;
            var wobble = across * (sway * MathF.Sin(share * MathF.PI * 5) * (1.2f - share));
            Input.Queue.MouseMove(Pointer = Vector2.Lerp(from, point, share * 1.05f) + wobble);
            Step();
        }
    }

    /// <summary>Rubs in circles around a point, with whatever is held, until something has happened.</summary>
    public void RubUntil(Vector2 center, float radius, Func<bool> done, float seconds = Patience)
    {
        const float radiansPerSecond = 8;
        MoveTo(center);
        WaitUntil(
            () =>
            {
                var (sine, cosine) = MathF.SinCos(Time.RealNow * radiansPerSecond);
                Input.Queue.MouseMove(Pointer = center + (new Vector2(cosine, sine) * radius));
                return done();
            },
            seconds,
            "rubbing to have its effect");
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Tap(Node target) => Tap(Aim(target));

    public void Tap(string name) => Tap(Find(name));

    public void Tap(GameButtonId id) => Tap(Find(id));

    /// <summary>Taps with a second finger while the first one holds on, as on a touch screen.</summary>
    public void TapWithAnotherFinger(Node target)
    {
        const int finger = 1;
        var at = Aim(target);
        Input.Queue.FingerDown(finger, at);
        Wait(ClickSeconds);
        Input.Queue.FingerUp(finger, at);
        Wait(ClickSeconds);
    }

    /// <summary>Presses, moves, rests for a moment so that it is no fling, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.5f, MouseButton button = MouseButton.Left)
    {
        const float restSeconds = 0.2f;
        Press(from, button);
        MoveTo(to, seconds);
        Wait(restSeconds);
        Release(button);
    }

    public void Drag(Node target, Vector2 to, float seconds = 0.5f) => Drag(Aim(target), to, seconds);

    /// <summary>A quick stroke that is let go while it still moves.</summary>
    public void Swipe(Vector2 from, Vector2 by, float seconds = 0.12f)
    {
        Press(from);
        MoveTo(from + by, seconds);
        Release();
    }

    /// <summary>Turns the wheel a notch at a time; away from the player is positive.</summary>
    public void Wheel(int notches)
    {
        for (int i = 0; i < Math.Abs(notches); i++)
        {
            Input.Queue.Wheel(Math.Sign(notches));
            Wait(ClickSeconds);
        }
    }

    public void PressKey(Key key)
    {
        Input.Queue.KeyDown(key);
        Wait(ClickSeconds);
        Input.Queue.KeyUp(key);
        Wait(ClickSeconds);
    }

    public void PressBack() => PressKey(Key.Back);

    public void Type(string text)
    {
        Input.Queue.Type(text);
        Wait(ClickSeconds);
    }
}
