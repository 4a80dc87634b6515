/*
 * Builds each dress as a sum of painted parts: a bodice meshed from the soft torso shape, a skirt
 * turned from a profile of radius and height pairs, and trimmings. Skinned makes the sum into a
 * Figure, so a part that needs its own bone must have it by then. Skirts start near height 2.7
 * while bodices are cut at 2.45, and this overlap hides the join. Trimmings sit at fixed
 * distances, except Gown's gems, which SkirtInnerRadius places from the profile.
 */
using static Mibble.Content.PetBones;
using static Mibble.Content.Wear;

namespace Mibble.Content;

/// <summary>Dresses: a bodice and a skirt in one, taking the chest and the waist.</summary>
public static class Dresses
{
    private static Soft Bodice(float swell = Cloth) => Top(2.45f, swell);

    /// <summary>How far from the middle a skirt's cloth lies at a height, where its sides are flattest.</summary>
    private static float SkirtInnerRadius((float Radius, float Y)[] profile, int sides, float y)
    {
        // Takes the first neighbouring points with y between them or on one of them, so the outer
        // cloth wins over a hem that folds back inside. First throws if y lies outside the whole
        // profile, and the two points found must differ in height.
        var (above, below) = profile.Zip(profile.Skip(1)).First(pair => (pair.First.Y - y) * (pair.Second.Y - y) <= 0);
        float share = (y - above.Y) / (below.Y - above.Y);
        // The profile gives the radius at the corners of the ring, and the cosine brings it in to
        // the middle of a flat side. For Gown at 1.8 the share is 0.4 / 0.7 = 0.57, the corner
        // radius 2.48, and with 18 sides the result is 2.44.
        return float.Lerp(above.Radius, below.Radius, share) * MathF.Cos(MathF.PI / sides);
    }

    /// <summary>
    /// Scale comes before At, so size changes the bow without moving it. The loop is tilted before
    /// Mirror, which makes the two loops lean opposite ways.
    /// </summary>
    private static Solid Bow(string color, Vector3 at, float size = 1) =>
        (Solid.Ball(0.55f, 0.38f, 0.22f, 9).At(0.5f, 0, 0).Turn(z: 12).Mirror() + Solid.Ball(0.22f, 8))
            .Scale(size).At(at).Paint(color).Bone(Chest).Undyed();

    [Recipe("dress_tutu")]
    public static Figure Tutu()
    {
        var bodice = Bodice().Mesh(250).Paint("#ffb3d4");
        // The warp pushes points in and out by up to 5% of their radius in twelve waves, about
        // 0.17 at the widest ring, and leaves heights alone.
        var tulle = Skirt([(1.95f, 2.7f), (2.6f, 2.45f), (3.35f, 2.2f), (3.4f, 2.05f), (2.2f, 1.95f)], 18)
            .Warp(point => point + new Vector3(point.X, 0, point.Z) * 0.05f * MathF.Sin(MathF.Atan2(point.Z, point.X) * 12))
            .Paint("#ffc9e1");
        // The two trims keep only the band from 2.55 to 2.85, which covers the skirt's top edge at
        // 2.7. The extra 0.08 holds it outside the bodice.
        var ribbon = PetBody.Torso.Inflate(Cloth + 0.08f).Trim(Soft.Above(2.55f), 0.04f).Trim(Soft.Below(2.85f), 0.04f)
            .Mesh(140).Paint("#ff7eb6");
        return Skinned(bodice + tulle + ribbon + Bow("#ff7eb6", PetBody.Torso.Front(0, 4.7f) + new Vector3(0, 0, 0.1f), 0.8f));
    }

    [Recipe("dress_gown")]
    public static Figure Gown()
    {
        const float gemsHeight = 1.8f;
        const int skirtSides = 18;
        (float Radius, float Y)[] profile = [(1.95f, 2.7f), (2.25f, 2.2f), (2.65f, 1.5f), (3.0f, 0.85f), (3.05f, 0.7f), (2.5f, 0.72f)];
        var bodice = Bodice().Mesh(250).Paint("#b99cff");
        var skirt = Skirt(profile, skirtSides).Paint("#c9b2ff", "#9d7bf0");
        var sash = PetBody.Torso.Inflate(Cloth + 0.08f).Trim(Soft.Above(2.5f), 0.04f).Trim(Soft.Below(2.85f), 0.04f)
            .Mesh(140).Paint("#ffd94a").Undyed();

        // Half out of the skirt's flattest part: a gem under the cloth pricks through it as dark specks of outline.
        var gems = Solid.Ball(0.13f, 8).At(0, gemsHeight, SkirtInnerRadius(profile, skirtSides, gemsHeight) + 0.07f)
            .Repeat(7, (gem, i) => gem.Turn(y: -45 + (15 * i))).Paint("#ffffff").Bone(Pelvis).Undyed();
        return Skinned(bodice + skirt + sash + gems);
    }

    [Recipe("dress_sun")]
    public static Figure Sun()
    {
        var bodice = Top(2.45f).Trim(Soft.Below(4.55f), 0.15f).Mesh(230).Paint("#ffe27a");
        // The straps start at 4.4, below the bodice's cut at 4.55, so no gap shows. Subdivide must
        // come before Onto, which needs points along the strap to bend it to the body.
        var straps = Solid.Stroke([(0, 4.4f), (0, 4.9f), (0, 5.1f)], 0.3f).At(0.8f, 0, 0).Mirror().Subdivide(0.3f)
            .Onto(PetBody.Torso.Inflate(Cloth), 0.04f).Paint("#ffe27a").Bone(PetBody.Torso.BindingAt);
        var skirt = Skirt([(1.95f, 2.7f), (2.35f, 2.25f), (2.85f, 1.55f), (2.95f, 1.4f), (2.5f, 1.45f)], 18).Paint("#ffe27a");
        // At height 1.75 this skirt's radius runs from 2.67 on the flats to 2.71 at the corners,
        // so 2.7 keeps the flowers at the cloth. Change it along with the profile.
        var daisies = Solid.Flat(Contour.Flower(0.28f, 6)).At(0, 1.75f, 2.7f).Repeat(6, (flower, i) => flower.Turn(y: -60 + (24 * i)))
            .Paint("#ffffff").Bone(Pelvis).Undyed();
        return Skinned(bodice + straps + skirt + daisies);
    }

    [Recipe("dress_princess")]
    public static Figure Princess()
    {
        var puffs = Soft.Ball(0.85f).At(PetBody.Shoulder + new Vector3(0.25f, 0.1f, 0)).Bone(UpperArm).Mirror();
        var bodice = Bodice().Blend(puffs, 0.25f).Mesh(220).Paint("#7fd6ff");
        // The top ring, 2.5 wide at height 2.0, is hidden because the overskirt is about 2.65 wide
        // there.
        var under = Skirt([(2.5f, 2.0f), (2.95f, 1.05f), (2.95f, 0.9f), (2.4f, 0.95f)], 18).Paint("#ffffff").Undyed();
        // Eight waves move the hem up and down by 0.12. SmoothStep runs from 2.2 down to 1.6, so
        // the waist stays level and the waves grow towards the hem.
        var over = Skirt([(1.98f, 2.75f), (2.45f, 2.3f), (2.85f, 1.7f), (2.9f, 1.55f), (2.5f, 1.6f)], 18)
            .Warp(point => point with { Y = point.Y + 0.12f * MathF.Cos(MathF.Atan2(point.Z, point.X) * 8) * Maths.SmoothStep(2.2f, 1.6f, point.Y) })
            .Paint("#7fd6ff");
        var bow = Bow("#ff9ac6", new(0, 2.75f, -2.1f), 1.4f);
        return Skinned(bodice + under + over + bow);
    }

    [Recipe("dress_apron")]
    public static Figure Apron()
    {
        var dress = Bodice().Blend(Sleeves(0.25f), 0.25f).Mesh(270).Paint("#ff8a8a");
        var skirt = Skirt([(1.95f, 2.7f), (2.3f, 2.2f), (2.6f, 1.35f), (2.65f, 1.2f), (2.3f, 1.25f)], 18).Paint("#ff8a8a");
        var apron = Solid.Flat(Contour.Rectangle(2.2f, 2.6f, 0.5f)).Subdivide(0.35f).At(0, 2.35f, 0)
            .Onto(PetBody.Trunk.Inflate(0.55f), 0.05f).Paint("#ffffff").Bone(Pelvis).Undyed();
        var bib = Solid.Flat(Contour.Rectangle(1.7f, 1.25f, 0.35f)).Subdivide(0.35f).At(0, 3.8f, 0)
            .Onto(PetBody.Torso.Inflate(Cloth), 0.06f).Paint("#ffffff").Bone(PetBody.Torso.BindingAt).Undyed();
        // Inflated by 0.6 against the apron's 0.55, so the heart lies in front of the apron and
        // not within it.
        var heart = Solid.Flat(Contour.Heart(0.7f)).At(0, 1.9f, 0).Onto(PetBody.Trunk.Inflate(0.6f), 0.06f)
            .Paint("#ff5a6e").Bone(Pelvis).Undyed();
        return Skinned(dress + skirt + apron + bib + heart);
    }

    [Recipe("dress_party")]
    public static Figure Party()
    {
        var bodice = Bodice().Mesh(250).Paint("#ff9a5c");
        var skirt = Skirt([(1.95f, 2.7f), (2.3f, 2.3f), (2.75f, 1.6f), (2.85f, 1.25f), (2.4f, 1.3f)], 18)
            .Warp(point =>
            {
                float angle = MathF.Atan2(point.Z, point.X);
                // Max drops the upward half of each wave, leaving nine points that hang down with
                // level cloth between. A hem point at 1.25 on a crest falls to 1.03, while cloth
                // above 1.9, where the stars are centred, does not move.
                return point with { Y = point.Y - (0.22f * MathF.Max(0, MathF.Cos(angle * 9)) * Maths.SmoothStep(1.9f, 1.3f, point.Y)) };
            })
            .Paint("#ff9a5c", "#ffc35c");
        var stars = Solid.Flat(Contour.Star(0.24f)).At(0, 1.9f, 2.55f).Repeat(5, (star, i) => star.Turn(y: -50 + (25 * i)))
            .Paint("#fff3a0").Bone(Pelvis).Undyed();
        var collar = Solid.Torus(1.25f, 0.16f, 20, 6).At(0, 5.0f, 0.05f).Paint("#fff3a0").Bone(Neck).Undyed();
        return Skinned(bodice + skirt + stars + collar);
    }
}
