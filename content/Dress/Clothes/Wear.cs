using static Mibble.Content.PetBones;

namespace Mibble.Content;

/// <summary>
/// What the clothes share: the pet's own shapes grown into cloth on the same bones, and the body's front-view texture space,
/// so that a pattern lies on any garment as it lies on the fur.
/// </summary>
public static class Wear
{
    /// <summary>Cloth stands this far off the fur.</summary>
    public const float Cloth = 0.16f;

    /// <summary>Where a top ends below the chin.</summary>
    public const float Collar = 5.05f;

    private const float TextureSpan = 13;

    /// <summary>From the shoulder towards the paw.</summary>
    public static readonly Vector3 ArmWay = Vector3.Normalize(PetBody.Paw - PetBody.Shoulder);

    /// <summary>A garment as a model skinned to the rig.</summary>
    public static Figure Skinned(Solid solid) => PetRig.Skin(
        solid.Uv(point => new Vector2(0.5f - (point.X / TextureSpan), point.Y / TextureSpan)));

    /// <summary>The torso's cloth from a height up to the collar.</summary>
    public static Soft Top(float bottom, float swell = Cloth) =>
        PetBody.Torso.Inflate(swell).Trim(Soft.Above(bottom), 0.12f).Trim(Soft.Below(Collar), 0.12f);

    /// <summary>Both sleeves, from the shoulder to a share of the arm's length.</summary>
    public static Soft Sleeves(float share, float swell = 0.14f)
    {
        var end = PetBody.Shoulder + (ArmWay * share * Vector3.Distance(PetBody.Shoulder, PetBody.Paw));
        var sleeve = PetBody.Arm.Inflate(swell).Trim(Soft.Beyond(end, -ArmWay), 0.08f)
            .Trim(Soft.Beyond(PetBody.Shoulder - (ArmWay * 0.6f), ArmWay), 0.1f);
        return sleeve.Mirror();
    }

    /// <summary>Both legs' cloth from the hips down to a height, and the seat.</summary>
    public static Soft Shorts(float bottom, float top, float swell = Cloth) =>
        PetBody.Trunk.Inflate(swell).Trim(Soft.Above(bottom), 0.1f).Trim(Soft.Below(top), 0.12f);

    /// <summary>A shoe's upper: the foot's shape, grown, up to a height.</summary>
    public static Soft Shoe(float top, float swell = 0.13f) =>
        PetBody.Foot.Inflate(swell).Blend(PetBody.Leg.Inflate(swell).Trim(Soft.Below(top), 0.05f), 0.2f)
            .Trim(Soft.Below(top), 0.05f).Bone(Foot);

    /// <summary>A flat sole under a shoe, on the foot's bone.</summary>
    public static Solid Sole(string color, float thickness = 0.16f) =>
        Solid.Extrude(Contour.Oval(0.95f, 1.3f, 16), thickness, steps: 1).FaceUp().Turn(y: 12).At(1.2f, thickness / 2, 0.42f)
            .Paint(color).Bone(Foot);

    /// <summary>A skirt that swings with the thighs as well as the hips.</summary>
    public static Binding SkirtBinding(Vector3 point)
    {
        float side = Maths.SmoothStep(0.2f, 1.4f, MathF.Abs(point.X)) * Maths.SmoothStep(2.4f, 1.0f, point.Y) * 0.45f;
        return ((Binding)Pelvis).Mix(point.X > 0 ? Thigh : Rig.OtherSide(Thigh), side);
    }

    /// <summary>A bell of cloth around the hips, from the waist down: each pair is a radius and a height.</summary>
    public static Solid Skirt((float Radius, float Y)[] profile, int sides = 28) =>
        Solid.Lathe(profile, sides: sides).TwoSided().Bone(SkirtBinding);

    /// <summary>Something that sits on the head and turns with it.</summary>
    public static Solid OnHead(this Solid solid) => solid.Bone(Head);
}
