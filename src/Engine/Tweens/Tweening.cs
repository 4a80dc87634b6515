namespace Mibble.Engine;

/// <summary>Starts tweens on nodes: <c>node.MoveTo(target, 0.5f).Ease(Ease.OutBack).Local()</c>.</summary>
public static class Tweening
{
    private static TweenSystem System => World.Current.Get<TweenSystem>();

    public static Tween MoveTo(this Node node, Vector3 target, float seconds) =>
        System.Add(new MoveTween(node, target, TweenClaim.Position, seconds));

    /// <summary>Moves along x alone, so it can run beside a tween of another axis.</summary>
    public static Tween MoveToX(this Node node, float x, float seconds) =>
        System.Add(new MoveTween(node, new Vector3(x), TweenClaim.X, seconds));

    public static Tween MoveToY(this Node node, float y, float seconds) =>
        System.Add(new MoveTween(node, new Vector3(y), TweenClaim.Y, seconds));

    public static Tween MoveToZ(this Node node, float z, float seconds) =>
        System.Add(new MoveTween(node, new Vector3(z), TweenClaim.Z, seconds));

    /// <summary>
    /// Moves from where the node is along a smooth curve through the points, facing <paramref name="lookAt"/>.
    /// </summary>
    public static Tween MoveAlong(this Node node, IEnumerable<Vector3> path, float seconds, Node? lookAt = null) =>
        System.Add(new PathTween(node, [.. path], lookAt, seconds));

    /// <summary>Knocks the node aside by up to <paramref name="amount"/>; it swings back to where it was.</summary>
    public static Tween Punch(this Node node, Vector3 amount, float seconds) =>
        System.Add(new PunchTween(node, amount, seconds));

    /// <summary>Turns to Euler angles by the shortest arc.</summary>
    public static Tween RotateTo(this Node node, Vector3 angles, float seconds) =>
        System.Add(new RotateTween(node, angles, yawOnly: false, seconds));

    public static Tween RotateToY(this Node node, float yaw, float seconds) =>
        System.Add(new RotateTween(node, new Vector3(0, yaw, 0), yawOnly: true, seconds));

    /// <summary>Spins about the node's own axes by whole or part turns (1 is 360 degrees).</summary>
    public static Tween SpinBy(this Node node, Vector3 turns, float seconds) =>
        System.Add(new SpinTween(node, turns * 360, seconds));

    public static Tween ScaleTo(this Node node, Vector3 scale, float seconds) =>
        System.Add(new ResizeTween(node, null, scale, seconds));

    /// <summary>Jumps to <paramref name="scale"/> at once and goes back to the scale that the node had.</summary>
    public static Tween ScaleFrom(this Node node, Vector3 scale, float seconds)
    {
        var tween = new ResizeTween(node, scale, node.LocalScale, seconds);
        node.LocalScale = scale;
        return System.Add(tween);
    }

    /// <summary>
    /// Calls <paramref name="receive"/> every step with a changing number, the last time with <paramref name="to"/>.
    /// </summary>
    public static Tween TweenValue(this Node node, float from, float to, float seconds, Action<float> receive) =>
        System.Add(new ValueTween(node, from, to, seconds, receive));

    /// <summary>Whether a tween of the node is running or waiting out its delay.</summary>
    public static bool IsTweening(this Node node) => System.Any(node);

    public static void StopTweens(this Node node) => System.Stop(node);

    public static void PauseTweens(this Node node, bool isPaused) => System.Pause(node, isPaused);
}
