/*
 * Simulates each loose bone's tip as a damped spring chasing the place the clip gives it, then
 * swings the bone by the resulting lag. Apply reads the tip's path from all frames, Lags runs the
 * spring along it, and Stance.Swing writes the turn back into the frames. Bones go in rig order,
 * so a later one also trails the swing given to its ancestors before it.
 */
namespace Mibble.Baker;

/// <summary>Lets the loose bones of a rig, such as ears and tails, lag behind a clip's movement and swing on after it.</summary>
internal static class Trailing
{
    /// <summary>
    /// Below 1 the spring overshoots, which lets the tip swing on after a stop.
    /// </summary>
    private const float Damping = 0.3f;
    private const int StepsPerFrame = 4;
    private const int PassesOfALoop = 3;
    private const float SettleSeconds = 0.25f;

    // The tip strays from its place by at most this share of the bone's length.
    private const float MostLag = 0.55f;

    public static void Apply(Rig rig, Stance[] frames, float length, bool loops)
    {
        var frameTime = length / (frames.Length - 1);
        foreach (var bone in rig.Bones.Where(bone => rig.Trails.ContainsKey(bone.Name)))
        {
            var (tip, frequency) = rig.Trails[bone.Name];
            var wanted = Array.ConvertAll(frames, frame => frame.Carry(bone.Name, tip));
            var lags = Lags(wanted, frameTime, frequency, loops ? PassesOfALoop : 1);
            var most = MostLag * Vector3.Distance(tip, bone.Pivot);
            for (var i = 0; i < frames.Length; i++)
            {
                // Spreads the gap between the ends over the loop, so the last frame gets exactly
                // the first one's lag.
                var lag = loops ? Vector3.Lerp(lags[i], lags[i] + lags[0] - lags[^1], (float)i / (frames.Length - 1)) : lags[i];
                // A clip that plays once loses its lag over the final 0.25 s, so it ends in the
                // pose as keyed.
                var amount = loops ? 1 : Maths.SmoothStep(0, SettleSeconds, length - i * frameTime);
                // Tanh bends large lags softly under the limit: a lag equal to it is cut to about
                // 0.76 of it.
                frames[i].Swing(bone, wanted[i], wanted[i] + lag.Normalized() * most * MathF.Tanh(lag.Length() / most), amount);
            }
        }
    }

    private static Vector3[] Lags(Vector3[] wanted, float frameTime, float frequency, int passes)
    {
        var (rate, step) = (MathF.Tau * frequency, frameTime / StepsPerFrame);
        var lags = new Vector3[wanted.Length];
        var velocity = Vector3.Zero;
        for (var pass = 0; pass < passes; pass++)
        {
            // The first pass starts with no lag. Later ones take over the end's lag and velocity,
            // so a loop begins already swinging.
            lags[0] = lags[^1];
            var place = wanted[0] + lags[0];
            for (var i = 1; i < wanted.Length; i++)
            {
                var pace = (wanted[i] - wanted[i - 1]) / frameTime;
                for (var k = 1; k <= StepsPerFrame; k++)
                {
                    var goal = Vector3.Lerp(wanted[i - 1], wanted[i], (k - 1f) / StepsPerFrame);
                    // Damping acts on the speed relative to the target's, so steady movement
                    // builds up no lag. Velocity is updated before place, which keeps the stepped
                    // spring steadier.
                    velocity += ((goal - place) * rate * rate + (pace - velocity) * 2 * Damping * rate) * step;
                    place += velocity * step;
                }

                lags[i] = place - wanted[i];
            }
        }

        return lags;
    }
}
