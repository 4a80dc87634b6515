using static Mibble.Content.PetBones;

namespace Mibble.Content;

/// <summary>
/// The one skeleton of all pets and their clothes. Bones have the model's axes, but those of the face lie along the fur.
/// </summary>
public static class PetRig
{
    /// <summary>Pupils and lids slide over the face by turning about a point this far behind it.</summary>
    public const float FaceRadius = 3.1f;

    /// <summary>How far the mouth's shapes float over the fur, which lets them shrink without sinking in.</summary>
    public const float MouthLift = 0.045f;

    /// <summary>Where the left paw hangs when a pose says nothing about it.</summary>
    public static readonly Vector3 RestingPaw = new(2.95f, 3.12f, 0.7f);

    public static readonly Rig Skeleton = AddFace(AddBody(new Rig { Drive = Act }));

    // Paws and feet always reach for a point, so the feet stay planted while the hips move.
    private static readonly Pose Standing =
        (Pose.Reach(Hand, RestingPaw, Chest) + Pose.Reach(Foot, PetBody.Ankle, Whole)).Mirrored;

    [Recipe("pet_rig")]
    public static Figure Bare() => new(rig: Skeleton);

    /// <summary>A pet's part or garment as a model skinned to the rig.</summary>
    public static Figure Skin(Solid solid) => new(solid, Skeleton);

    private static Pose Act(Pose pose) => pose + Standing + PetMimicry.Act(pose);

    private static Rig AddBody(Rig rig) => rig
        .Add(Root)
        .Add(Whole, Root)
        .Add(Pelvis, Whole, new(0, 2.2f, 0))
        .Add(Spine, Pelvis, new(0, PetBody.WaistHeight, 0))
        .Add(Belly, Spine, new(0, 3, 0))
        .Add(Chest, Spine, new(0, 4, 0))
        .Add(Neck, Chest, new(0, PetBody.NeckHeight, 0))
        .Add(Head, Neck, new(0, 5.8f, 0))
        .AddPair(UpperArm, Chest, PetBody.Shoulder)
        .AddPair(Forearm, UpperArm, PetBody.Elbow)
        .AddPair(Hand, Forearm, PetBody.Paw)
        .AddPair(Thigh, Pelvis, PetBody.Hip)
        .AddPair(Calf, Thigh, PetBody.Knee)
        .AddPair(Foot, Calf, PetBody.Ankle)
        .Add(Tail, Pelvis, PetBody.TailBase)
        .Add(TailMiddle, Tail, PetBody.TailMiddle)
        .Add(TailTip, TailMiddle, PetBody.TailTip)
        .AddPair(Ear, Head, PetBody.EarBase)
        .AddPair(EarTip, Ear, PetBody.EarBase + new Vector3(0.4f, 2, 0))
        .AddPair(Flap, Head, PetBody.FlapBase)
        .Limb(Hand, bend: new(0.7f, -0.6f, -0.5f))
        .Limb(Foot, bend: new(0.2f, 0.3f, 1), staysLevel: true)
        .Trail(Ear, PetBody.EarBase + new Vector3(1.4f, 3.5f, 0), 3.6f)
        .Trail(EarTip, PetBody.EarBase + new Vector3(1.4f, 4.5f, 0.4f), 3.8f)
        .Trail(Flap, PetBody.FlapBase + new Vector3(2.5f, -1.5f, 0), 3.2f)
        .Trail(Tail, PetBody.TailTip, 4)
        .Trail(TailMiddle, PetBody.TailTip + Vector3.UnitY, 3)
        .Trail(TailTip, PetBody.TailTip + new Vector3(0.5f, 2, 0), 3);

    private static Rig AddFace(Rig rig)
    {
        var (eye, brow, tear) = (PetBody.EyeCenter, PetBody.Head.Front(1.5f, 9.42f), PetBody.Head.Front(2.15f, 7.2f));
        var behindEye = eye - PetBody.Head.NormalAt(eye) * FaceRadius;
        var mouth = PetBody.Mouth + PetBody.Head.NormalAt(PetBody.Mouth) * MouthLift;
        rig.AddPair(Cheek, Head, PetBody.CheekCenter)
            .AddPair(Brow, Head, brow, Along(brow))
            .AddPair(Eye, Head, eye, Along(eye))
            .AddPair(Pupil, Eye, behindEye, Along(eye))
            .AddPair(Lid, Eye, behindEye, Along(eye))
            .AddPair(Tear, Head, tear, Along(tear), hidden: true)
            .Add(Nose, Head, PetBody.NoseTip)
            .Add(MouthSmile, Head, mouth, Along(mouth));
        foreach (var name in new[] { EyeShut, EyeHappy, EyeSqueezed, EyeDizzy })
        {
            rig.AddPair(name, Head, eye, Along(eye), hidden: true);
        }

        foreach (var name in new[] { MouthFrown, MouthOpen, MouthRound, Tongue })
        {
            rig.Add(name, Head, mouth, Along(mouth), hidden: true);
        }

        return rig;
    }

    private static Vector3 Along(Vector3 fur) => Euler.FromRotation(Euler.Looking(PetBody.Head.NormalAt(fur)));
}
