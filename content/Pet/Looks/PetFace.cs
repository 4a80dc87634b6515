/*
 * Draws a pet's face as flat shapes and lays them on the shared head, with the look supplying
 * colours, lashes and nose size. Build gathers the parts, most of them made for the left side and
 * then mirrored. Press projects a flat drawing onto PetBody.Head along its bone, and its layer
 * number decides what covers what. OnBone instead places parts that have a depth of their own.
 * PetMimicry later shows, hides and scales the bones named here, so a drawing's bone decides when
 * it is seen.
 */
using static Mibble.Content.PetBones;

namespace Mibble.Content;

/// <summary>Eyes, brows, nose and mouth: flat drawings in layers, each pressed onto the head along its bone.</summary>
public sealed class PetFace(PetLook look)
{
    private const string Ink = "#3b1f36";
    private const string Throat = "#8c2447";
    private const string TonguePink = "#ff8aa5";
    /// <summary>
    /// EyeWidth and EyeHeight are the half-axes of the eye's oval, by which points on a unit circle
    /// are scaled.
    /// </summary>
    private const float EyeWidth = 0.84f;
    private const float EyeHeight = 0.98f;
    /// <summary>
    /// The height of one layer above the fur: a drawing on layer 10 floats 0.14 over it.
    /// </summary>
    private const float Layer = 0.014f;
    private const float LipWidth = 0.088f;

    // Towards the light, so that the whites and glints are as bright on the shaded cheek as on the lit one.
    private static readonly Vector3 Lit = new Vector3(0, 0.45f, 0.9f).Normalized();

    public Solid Build()
    {
        // Flipping an eye also flips its glints, so the right eye is drawn with them on the
        // opposite side first. Mirroring the left eye instead would make the two highlights face
        // each other.
        var drawings = OpenEye(glintSide: 1) + OpenEye(glintSide: -1).Flip() + (OtherEyes() + Eyebrow()).Mirror() + Mouths();
        var evenlyLit = drawings.Change(vertex => vertex with { Normal = Lit });
        // Lids, tears, nose and tongue join after the normals are overwritten, so they keep their
        // own shading. The lids get the same flattering as the head, to match the fur around them.
        return (evenlyLit + (PetModels.Flattered(Eyelid()) + Teardrop()).Mirror() + Snout() + LickingTongue()).Uv(
            _ => Vector2.Zero).Undyed();
    }

    /// <summary>
    /// Drops the drawing's own z, starts each point one unit in front of the bone's pivot and sends
    /// it back along the bone's z axis until it hits the head. The pivot must therefore lie near
    /// the surface.
    /// </summary>
    private static Solid Press(Solid drawing, string bone, float layer)
    {
        var (pivot, axes) = (PetRig.Skeleton[bone].Pivot, PetRig.Skeleton[bone].Axes);
        var outwards = Vector3.Transform(Vector3.UnitZ, axes);
        return drawing.Bone(bone).Warp(point =>
            PetBody.Head.Hit(pivot + Vector3.Transform(point with { Z = 1 }, axes), -outwards) + outwards * layer * Layer);
    }

    /// <summary>
    /// Draws part of the eye's oval between two angles in degrees; a swell of 1 lies right on its
    /// edge.
    /// </summary>
    private static Solid Arc(float from, float to, float swell, params float[] widths) => Solid.Stroke(
        Curves.Sample(5, t => Curves.Polar(float.Lerp(from, to, t), swell)).Select(p => (p.X * EyeWidth, p.Y * EyeHeight))
            .ToArray(),
        widths);

    // The lid's edge starts as the eye's upper rim; its middle travels farthest, and the corners not at all.
    private static Solid OnLid(Solid drawing, float layer, Func<Vector2, float> share)
    {
        var intoEye = Quaternion.Conjugate(PetRig.Skeleton[Eye].Axes);
        return Press(drawing, Eye, layer).Bone(point =>
        {
            // Undoes the bone's placement and the oval's proportions, so that the eye's edge has
            // length 1 whatever the direction.
            var flat = Vector3.Transform(point - PetBody.EyeCenter, intoEye).XY() / new Vector2(EyeWidth, EyeHeight);
            // The weight is the sine of the angle above the corner: with a share of 1, a point at
            // 30 degrees follows the lid by half, and one below the corners stays with the eye.
            return ((Binding)Eye).Mix(Lid, Maths.Clamp01(flat.Normalized().Y) * share(flat));
        });
    }

    private Solid OpenEye(float glintSide)
    {
        const float Inwards = -0.09f;
        // The lower rim runs two degrees past both corners, to tuck its ends under the lashes' arc
        // one half layer above.
        var rim = Arc(178, 362, 1.01f, 0.08f, 0.04f, 0.035f, 0.04f, 0.08f).Paint(look.Lids.Darker(0.6f).Mix(Ink, 0.6f), Ink);
        var white = Solid.Disc(EyeWidth + 0.02f, EyeHeight + 0.02f, 24, 2)
            .Paint(Paint.Rising("#ffffff", 0.1f, "#d9d2ee", EyeHeight));
        var glow = Paint.Around(look.Iris.Lighter(0.65f), new(0, -0.8f, 0), look.Iris, 0.6f);
        var iris = Solid.Disc(0.68f, 0.865f, 20, 3)
            .Paint(Paint.Rising(glow, -0.25f, look.Iris.Darker(0.8f).Mix(Ink, 0.55f), 0.6f));
        var ring = Solid.Disc(0.735f, 0.93f, 24, 2).Paint(look.Iris.Darker(1).Mix(Ink, 0.65f));
        var pupil = Solid.Disc(0.46f, 0.56f, 18).At(0, 0.09f, 0).Paint("#25132e");
        var glints = Solid.Disc(0.27f, 0.28f, 16).At(0.25f * glintSide, 0.36f, 0)
            + Solid.Disc(0.125f, 0.125f, 10).At(-0.3f * glintSide, -0.3f, 0);
        // The ring gets layer 4, the iris 5, the pupil 6 and the glints 7: over the white on 3,
        // and under the lid on 9, which can then close across them.
        var gaze = Solid.Group(
            new[] { ring, iris, pupil, glints }.Select((disc, i) => Press(disc.At(Inwards, -0.01f, 0), Eye, 4 + i)));
        var lashes = Arc(0, 180, 1.01f, 0.09f, 0.2f, 0.2f, 0.16f, 0.08f) + Flicks(look.HasLashes ? [24, 46] : [], 0.98f);
        // The gaze is pressed along the eye's bone and only then bound to the pupil's. That bone
        // pivots deep behind the face, so rays begun from it would start inside the head.
        return Press(rim, Eye, 9.5f) + Press(white, Eye, 3) + gaze.Bone(Pupil) + OnLid(lashes.Paint(Ink), 10, _ => 1);
    }

    private static Solid Flicks(float[] angles, float swell) => Solid.Group(angles.Select(angle =>
    {
        var root = Curves.Polar(angle, swell) * new Vector2(EyeWidth, EyeHeight);
        return Solid.Stroke([(0, 0), (0.17f, 0), (0.32f, 0.08f)], 0.16f, 0.04f).Turn(z: angle * 0.6f).At(root.X, root.Y, 0);
    }));

    private Solid Eyelid()
    {
        const float Margin = 0.16f;
        var lid = Solid.Sheet(14, 3, (u, v) =>
            new Vector3(Curves.Polar(180 * u, 1 + Margin * v) * new Vector2(EyeWidth, EyeHeight), 0));
        // The share is 1 at the eye's rim and 0 at the lid's outer edge, with 0.5 at length 1.08.
        // The outer edge thus stays put while the sheet stretches down over the eye.
        return OnLid(lid.Matte().Paint(look.Lids), 9, flat => Maths.InverseLerp(1 + Margin, 1, flat.Length()));
    }

    private Solid OtherEyes()
    {
        var shut = Solid.Stroke(
            [(-0.72f, -0.08f), (-0.4f, -0.38f), (0.05f, -0.47f), (0.48f, -0.34f), (0.76f, -0.02f)], 0.1f, 0.21f, 0.13f);
        var happy = Solid.Stroke(
            [(-0.68f, -0.3f), (-0.42f, 0.14f), (0, 0.32f), (0.44f, 0.14f), (0.72f, -0.3f)], 0.14f, 0.25f, 0.15f);
        var squeezed = Solid.Stroke([(0.6f, 0.45f), (0.05f, 0.25f), (-0.55f, -0.12f)], 0.16f, 0.23f)
            + Solid.Stroke([(0.66f, -0.45f), (0.1f, -0.22f), (-0.55f, -0.12f)], 0.15f, 0.23f);
        // Two full turns, widening from a radius of 0.08 to 0.76.
        var spiral = Curves.Sample(14, t => Curves.Polar(720 * t, 0.08f + 0.68f * t)).Select(point => (point.X, point.Y));
        var flick = look.HasLashes ? Solid.Stroke([(0.6f, -0.2f), (0.8f, -0.27f), (0.98f, -0.24f)], 0.14f, 0.04f) : Solid.Empty;
        return (Press(shut + flick, EyeShut, 3) + Press(happy + flick.At(0, 0.2f, 0), EyeHappy, 3)
            + Press(squeezed, EyeSqueezed, 3)
            + Press(Solid.Stroke([.. spiral], 0.15f), EyeDizzy, 9)).Paint(Ink);
    }

    private Solid Eyebrow() =>
        Press(Solid.Stroke([(-0.27f, 0.05f), (0.03f, 0.07f), (0.3f, -0.03f)], 0.16f, 0.16f, 0.08f), Brow, 3).Paint(look.Brows);

    private static Solid Mouths()
    {
        var lip = Solid.Stroke(
            [(0, 0.06f), (0.14f, -0.11f), (0.36f, -0.16f), (0.57f, -0.06f), (0.68f, 0.12f)], LipWidth, LipWidth, 0.075f);
        var frown = Solid.Stroke([(-0.42f, -0.36f), (-0.24f, -0.15f), (0, -0.07f), (0.24f, -0.15f), (0.42f, -0.36f)], LipWidth);
        var cleft = Solid.Stroke([(0, 0.3f), (0, 0)], LipWidth * 0.9f);

        // The open mouth hangs from the smile: its upper edge follows the two lobes of the lip.
        var open = Solid.Sheet(12, 3, (u, v) =>
        {
            var round = Curves.Polar(180 * u);
            // Follows the lip's sag: the edge is at -0.04 in the middle, and lowest, at -0.16,
            // where x is 0.35, close to the lip's own lowest point.
            var top = -0.04f - 0.12f * float.SinPi(MathF.Abs(round.X) * 0.8f);
            // Here v = 1 is the upper edge and v = 0 the lower. The depth shrinks to nothing at
            // the corners and reaches y = -0.92 in the middle, where Cavity centres the tongue.
            return new Vector3(0.56f * round.X, top - 0.88f * MathF.Pow(MathF.Abs(round.Y), 0.8f) * (1 - v), 0);
        }).Matte();
        var round = Solid.Disc(0.6f, 0.5f, 16, 2).At(0, -0.52f, 0);
        // The cleft is pressed like the smile but bound to the head, so it remains when PetMimicry
        // scales the smile away.
        return (Press(lip.Mirror(), MouthSmile, 6.5f) + Press(frown, MouthFrown, 3)
            + Press(cleft, MouthSmile, 5).Bone(Head)).Paint(Ink)
            + Cavity(open, MouthOpen) + Cavity(round, MouthRound);
    }

    private static Solid Cavity(Solid hole, string bone)
    {
        var inside = hole.Paint(Throat, "#5c1636").Paint(TonguePink, Soft.Extrude(Contour.Oval(0.46f, 0.4f).At(0, -0.92f)));
        // Moving the hole to the origin before scaling makes the ink border grow about the hole's
        // own centre; on its lower layer it shows only as a rim.
        var edge = hole.At(-hole.Center).Scale(1.13f).At(hole.Center - new Vector3(0, 0.015f, 0)).Paint(Ink);
        return Press(edge, bone, 3.2f) + Press(inside, bone, 5.4f);
    }

    /// <summary>
    /// The warp widens the top and narrows the bottom: x is scaled by about 1.46 at y = 0.21 and
    /// 0.54 at y = -0.21. Scaling to NoseSize comes afterwards, so the taper is the same at any
    /// size.
    /// </summary>
    private Solid Snout() => Solid.Ball(0.3f, 0.21f, 0.2f, 11).Warp(point => point with { X = point.X * (1 + 2.2f * point.Y) })
        .Scale(look.NoseSize).Paint(look.NoseColor.Darker(0.3f), look.NoseColor.Lighter(0.1f))
        .Gloss(1).Outline(0).At(PetBody.NoseTip + new Vector3(0, 0, 0.05f)).Bone(Nose);

    /// <summary>
    /// Lowering the ball before the turn makes the tongue tilt about its root and not its middle.
    /// </summary>
    private static Solid LickingTongue() =>
        OnBone(Solid.Ball(0.3f, 0.42f, 0.12f, 10).At(0, -0.25f, 0).Turn(x: -25).At(0, -0.14f, 0.05f)
            .Paint("#f25c86", TonguePink), Tongue);

    private static Solid Teardrop() => OnBone(
        Solid.Vase([(0, -0.55f), (0.24f, -0.42f), (0.22f, -0.15f), (0, 0.25f)], 8, 2).At(0, 0, 0.12f)
            .Paint("#55b8ff", "#b5ecff"), Tear);

    private static Solid OnBone(Solid solid, string bone) => solid.Gloss(0.8f).Outline(0).Bone(bone)
        .Transform(Maths.Compose(PetRig.Skeleton[bone].Pivot, PetRig.Skeleton[bone].Axes, Vector3.One));
}
