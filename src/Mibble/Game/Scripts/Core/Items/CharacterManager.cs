/*
 * Sorts a touch on the pet into head, belly or a foot by comparing the hit point with the neck and
 * thigh positions, then plays the matching reaction from GameData. The touch methods are static
 * and work through GameMainController, so they do not need the instance kept here.
 */
using KiruCommon.GlobalCommon;

/// <summary>Tells which part of the pet the pointer is on, and plays the pet's reaction to being touched there.</summary>
public class CharacterManager : Component
{
    public const int PartNone = 0;
    public const int PartHead = 1;
    public const int PartBelly = 2;
    public const int PartLeftFoot = 3;
    public const int PartRightFoot = 4;

    private const string PetTag = "Scene_Character_Root";

    private static CharacterManager? mSharedController;

    public static CharacterManager? SharedController => mSharedController.IfAlive();

    public static int GetTouchPart()
    {
        Hit hit = KRTool.GetTouchHit();
        if (hit.IsEmpty || hit.Node.Tag != PetTag)
        {
            return PartNone;
        }

        GameMainController controller = GameMainController.SharedController;
        Vector3 leftThigh = controller.SceneCharacterLeftFootTrans.Position;
        // The order matters: a head point is also above the thigh, so the neck is tested first.
        // With the neck at y 1.5 and thighs at y 0.6, x 0.2 and -0.2, (0, 1) is belly, (0.3, 0.4)
        // left foot and (0, 0.4), between the legs, none.
        return hit.Point switch
        {
            var point when point.Y >= controller.SceneCharacterNeckTrans.Position.Y => PartHead,
            var point when point.Y >= leftThigh.Y => PartBelly,
            var point when point.X >= leftThigh.X => PartLeftFoot,
            var point when point.X <= controller.SceneCharacterRightFootTrans.Position.X => PartRightFoot,
            _ => PartNone,
        };
    }

    public static void PlayTouchAnimation()
    {
        GameData data = GameData.SharedData;
        KiruRoleIdleAnimData? reaction = GetTouchPart() switch
        {
            PartHead => data.mCharaterTouchHead,
            PartBelly => data.mCharaterTouchBelly,
            PartLeftFoot => data.mCharaterTouchLeftFoot,
            PartRightFoot => data.mCharaterTouchRightFoot,
            _ => null,
        };
        if (reaction is not null)
        {
            Node pet = GameMainController.SharedController.SceneCharacterTrans;
            pet.Get<KiruRoleIdleAnimationPlayer>()?.StartInsetAnimations(reaction, true);
        }
    }

    protected override void OnCreate()
    {
        // A second manager removes itself while the first lives; a destroyed one no longer counts,
        // so its successor takes over.
        if (mSharedController.IsAlive())
        {
            Destroy();
        }
        else
        {
            mSharedController = this;
        }
    }
}
