/// <summary>Which button of the town leads to which scene, and what every building's model offers.</summary>
public static class TownBuildings
{
    public const string HitClip = "bedroom_basic_001_hit";

    /// <summary>How long the camera takes into a building, or out of it.</summary>
    public const float FlightSeconds = 1.7f;

    public static Dictionary<GameSceneId, GameButtonId> ButtonsByScene() => new()
    {
        [GameSceneId.Bathroom] = GameButtonId.Map_Bathroom,
        [GameSceneId.Feed] = GameButtonId.Map_Feed,
        [GameSceneId.Bedroom] = GameButtonId.Map_Bedroom,
        [GameSceneId.Park] = GameButtonId.Map_Park,
        [GameSceneId.Clinic] = GameButtonId.Map_Clinic,
        [GameSceneId.Dress] = GameButtonId.Map_Dressup,
        [GameSceneId.Race] = GameButtonId.Map_Race,
        [GameSceneId.Photo] = GameButtonId.Map_Photo,
        [GameSceneId.Singroom] = GameButtonId.Map_Sing,
        [GameSceneId.Select] = GameButtonId.Common_SelectKitty,
    };

    public static Dictionary<GameButtonId, GameSceneId> ScenesByButton() =>
        ButtonsByScene().ToDictionary(row => row.Value, row => row.Key);

    /// <summary>The town that stands in the level, or else a copy of the template of that name.</summary>
    public static Node FindOrCreateTown(string pName) =>
        Node.FindByName(pName) ?? KiruCommon.GlobalCommon.KiruGlobalDefs.AddChild(null, pName, Resources.Load<Template>(pName));

    /// <summary>The node whose local pose is the camera's in front of a building.</summary>
    public static Node? CameraPoseOf(ClipPlayer pAnimatedRoot) => Node.FindByName(pAnimatedRoot.Node.Name + "_cameraPos");

    /// <summary>Bounces a building and flies the camera up to it.</summary>
    public static IEnumerator<Wait> FlyInto(ClipPlayer pAnimatedRoot, Node pCamera)
    {
        const float fadeSeconds = 0.1f;
        const float bounceShareBeforeFlight = 0.2f;
        const float restSeconds = 0.05f;
        pAnimatedRoot.CrossFade(HitClip, fadeSeconds);
        yield return Wait.Seconds(pAnimatedRoot.LengthOf(HitClip) * bounceShareBeforeFlight);

        if (CameraPoseOf(pAnimatedRoot) is { } pose)
        {
            Fly(pCamera, pose.LocalPosition, pose.LocalEulerAngles);
        }

        yield return Wait.Seconds(FlightSeconds + restSeconds);
    }

    public static void Fly(
        Node pCamera, Vector3 pPosition, Vector3 pAngles, float pSeconds = FlightSeconds, Ease pEase = Ease.InOutSine)
    {
        pCamera.MoveTo(pPosition, pSeconds).Ease(pEase).Local();
        pCamera.RotateTo(pAngles, pSeconds).Ease(pEase).Local();
    }
}
