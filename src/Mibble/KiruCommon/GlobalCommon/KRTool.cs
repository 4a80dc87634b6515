/// <summary>Small tools of every scene.</summary>
public static partial class KRTool
{
    private const string DevelopmentLogFolder = "Assets//Game//Scripts//Scenes//Race//Log//";

    public static bool RandomBool => Dice.Range(0, 2) == 1;

    private static Camera MainCamera => Camera.Main ?? throw new InvalidOperationException("There is no main camera.");

    /// <exception cref="InvalidOperationException">There is no such template.</exception>
    public static Node LoadSceneObject(string pResName, Node? pParent, Vector3 pLocalPos) =>
        LoadSceneObject(RequireTemplate(pResName), pParent, pLocalPos);

    /// <exception cref="InvalidOperationException">There is no such template.</exception>
    public static Node LoadSceneObject(string pResName, Vector3 pWorldPos) => LoadSceneObject(pResName, null, pWorldPos);

    public static Node LoadSceneObject(Template pPrefab, Node? pParent, Vector3 pLocalPos)
    {
        var copy = pPrefab.Instantiate(pParent);
        copy.LocalPosition = pLocalPos;
        return copy;
    }

    public static Vector3 GetUIToScreenPos(Vector3 pWorldPos) =>
        GameMainController.SharedController.SceneUICamera.WorldToScreen(pWorldPos);

    public static Vector3 GetUIWorldPos(Vector3 pScreenPos) =>
        GameMainController.SharedController.SceneUICamera.ScreenToWorld(pScreenPos);

    public static Vector3 GetMainScreenPos(Vector3 pWorldPos) => MainCamera.WorldToScreen(pWorldPos);

    /// <summary>The width and height seen at a world z by a main camera that is centred on x = 0, y = 0.</summary>
    public static Vector2 GetSceneSize(float pZ)
    {
        float depth = MainCamera.WorldToScreen(new Vector3(0, 0, pZ)).Z;
        return 2 * Vector2.Abs(MainCamera.ScreenToWorld(Screen.Size.WithZ(depth)).XY());
    }

    /// <summary>The node under the pointer, seen through the main camera.</summary>
    public static Node? GetTouchTransform() => GetTouchHit() is { IsEmpty: false } hit ? hit.Node : null;

    /// <summary>What is under the pointer, seen through the main camera; an empty hit when nothing is.</summary>
    public static Hit GetTouchHit() =>
        Physics.CastRay(MainCamera.RayThrough(Input.PointerPosition), out var hit) ? hit : default;

    /// <summary>An index drawn in proportion to its weight; 0 when nothing has any.</summary>
    public static int RandomByWeight(IReadOnlyList<int> pWeights)
    {
        int draw = Dice.Range(0, pWeights.Sum());
        for (int i = 0; i < pWeights.Count; i++)
        {
            draw -= pWeights[i];
            if (draw < 0)
            {
                return i;
            }
        }

        return 0;
    }

    public static void RemoveComponent<T>(Node pObject)
        where T : Component => pObject.Get<T>()?.Destroy();

    public static void RemoveComponent<T>(Component pComponent)
        where T : Component => RemoveComponent<T>(pComponent.Node);

    public static void FlurryNumberCount(string pEvent, string pParaName, object? pValue) =>
        KiruAdRewardController.SharedController.ActivitiesNumberCount(pEvent, new() { [pParaName] = pValue });

    public static void FlurryTimeStart(string pEvent) =>
        KiruAdRewardController.SharedController.ActivitiesTimeCountNotWithPara(pEvent);

    public static void FlurryTimeEnd(string pEvent) =>
        KiruAdRewardController.SharedController.EndActivitiesTimeCountNotWithPara(pEvent);

    /// <summary>A development aid: replaces a file in the race's log folder, which must exist.</summary>
    public static void WriteFile(string pFileName, string pText)
    {
        File.WriteAllText(DevelopmentLogFolder + pFileName, pText);
        Log.Info("pack finish " + pFileName);
    }

    /// <summary>A development aid: the text of a file in the race's log folder, or an empty text.</summary>
    public static string LoadFile(string pFileName) =>
        File.Exists(DevelopmentLogFolder + pFileName) ? File.ReadAllText(DevelopmentLogFolder + pFileName) : "";

    private static Template RequireTemplate(string pResName) =>
        Resources.TryLoad<Template>(pResName) ?? throw new InvalidOperationException($"There is no template \"{pResName}\".");
}
