namespace Mibble.Content;

/// <summary>What sets one pet apart from the others on the shared body.</summary>
public abstract class PetLook
{
    protected const string EarPink = "#ff9fb4";

    public abstract Paint Fur { get; }

    /// <summary>The muzzle, tummy and paws.</summary>
    public virtual Paint Cream => "#fff6e8";

    public virtual Paint Limbs => Fur;

    public virtual Paint Paws => Cream;

    public virtual Paint Pads => "#ff9db3";

    public virtual Paint Blush => "#ff97a3";

    public abstract Paint Iris { get; }

    public virtual Paint Lids => Fur;

    public virtual Paint Brows => Fur.Darker(0.9f);

    public virtual bool HasLashes => false;

    public virtual Paint NoseColor => "#ff6f91";

    public virtual float NoseSize => 1;

    /// <summary>The head with any tufts. They keep clear of the face, which is drawn on the plain head.</summary>
    public virtual Soft Head => PetBody.Head;

    public virtual Solid MarkHead(Solid head) => head.Paint(Cream, Soft.Ball(1.35f, 1, 1.6f).At(0, 6.6f, 2.7f));

    public virtual Solid MarkTrunk(Solid trunk) => trunk.Paint(Cream, Soft.Ball(1.4f, 1.6f, 1.7f).At(0, 3.2f, 1.75f));

    public abstract Solid Ears();

    public abstract Solid Tail();

    /// <summary>Both ears from one that stands on the origin, leaning outwards by an angle.</summary>
    protected static Solid Upright(Solid ear, float lean) => ear.Turn(y: 12, z: -lean).At(PetBody.EarBase)
        .Bone(point => ((Binding)PetBones.Head)
            .Mix(PetBones.Ear, Maths.SmoothStep(-1, 0.8f, PetBody.Head.Distance(point)))
            .Mix(PetBones.EarTip, Maths.SmoothStep(1.3f, 3.2f, point.Y - PetBody.EarBase.Y)))
        .GrownFrom(PetBody.Head).Mirror();

    /// <summary>Both ears from one that hangs from the origin.</summary>
    protected static Solid Hanging(Solid ear) => ear.At(PetBody.FlapBase)
        .Bone(point => ((Binding)PetBones.Head)
            .Mix(PetBones.Flap, Maths.SmoothStep(0.2f, 1.5f, Vector3.Distance(point, PetBody.FlapBase))))
        .Mirror();

    /// <summary>Two locks that curl up from the top of the forehead.</summary>
    protected static Solid Forelock(Paint paint) =>
        (Solid.Tube([new(0, 10.7f, 0.9f), new(0, 11.4f, 1), new(0.5f, 11.85f, 1)], 0.5f, 0.34f, 0.1f)
            + Solid.Tube([new(-0.2f, 10.7f, 0.9f), new(-0.4f, 11.25f, 1), new(-0.75f, 11.5f, 1)], 0.4f, 0.27f, 0.1f))
        .Paint(paint).GrownFrom(PetBody.Head).Bone(PetBones.Head);

    /// <summary>A tail, given in the pet's space, on the tail's three bones.</summary>
    protected static Solid Wagging(Solid tail) => tail.Bone(point =>
    {
        var reach = Vector3.Distance(point, PetBody.TailBase);
        return ((Binding)PetBones.Tail)
            .Mix(PetBones.TailMiddle, Maths.SmoothStep(1, 2.4f, reach))
            .Mix(PetBones.TailTip, Maths.SmoothStep(2.5f, 4, reach));
    });

    /// <summary>An ear in the xy plane with a hollow of another colour in its front.</summary>
    protected static Solid Hollowed(Soft ear, Soft hollow, Paint outside, Paint inside, int triangles = 480) =>
        ear.Carve(hollow, 0.25f).Mesh(triangles, creases: 0.5f).Paint(outside).Paint(inside, hollow.Inflate(0.1f));

    /// <summary>
    /// A region that reaches from the middle of the head to its front, for markings drawn as the face is seen.
    /// </summary>
    protected static Soft OnFace(Contour drawing) => Soft.Extrude(drawing, 6).At(0, 0, 3);
}
