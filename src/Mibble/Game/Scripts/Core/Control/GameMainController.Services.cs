using KiruCommon.GlobalCommon;
using KiruCommon.SceneManagement;

// Gesture hints and the small operations that scenes share.
public partial class GameMainController
{
    public ProgressBar? slider;
    public Label? mLabel;

    /// <summary>The file that each photo is written to.</summary>
    public string ScreenshotPath => Device.CacheFolder + "/Nestora." + KiruPlatformSpecialSettings.DefaultImageFormat;

    public bool HaveUsedMiniGameTip => Prefs.Has("haveUsedTip");

    public float SceneContentScaleMaxRatio => 1.5f;

    /// <summary>The screen's size in UI units, height first.</summary>
    public (int Height, int Width) UISize => (UiRoot.ActiveHeight, (int)MathF.Ceiling(UiRoot.ScreenSize.X));

    public static void PauseGame() => Time.Scale = 0;

    public static void ResumeGame() => Time.Scale = 1;

    /// <summary>Shows the hints for those gestures not yet used in a scene, where it wants them; the used ones become None in the array.</summary>
    public void GesturePromptResetIcons(GameSceneId pSceneId, KiruGestureType[] pGestureTypes)
    {
        for (int i = 0; i < pGestureTypes.Length; i++)
        {
            if (GameData.SharedData.GestureIconIsUsed(pSceneId, pGestureTypes[i]))
            {
                pGestureTypes[i] = KiruGestureType.None;
            }
        }

        mGesturePanel.Place(mCurrSceneManager?.SceneId == pSceneId ? mCurrSceneManager.gestureHints : null);
        mGesturePanel.ResetShowedGestureTypes(pGestureTypes);
    }

    /// <summary>Hides a gesture's hint, in this scene for good.</summary>
    public void GesturePromptGestureUsed(GameSceneId pSceneId, KiruGestureType pGestureType)
    {
        mGesturePanel.HideGestureIcon(pGestureType);
        GameData.SharedData.GestureIconUsed(pSceneId, pGestureType);
    }

    public void RequestCleanAssets()
    {
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(KiruGlobalDefs.CleanUnusedAssets());
        }
    }

    /// <summary>Shows a percentage on the authored bar and label.</summary>
    public void transitionNum(int pCurNum)
    {
        slider?.Value = pCurNum / 100f;
        mLabel?.Text = pCurNum + "%";
    }

    /// <summary>Moves the skinned meshes of a template onto a node, bound by name to that node's bones.</summary>
    public void LoadSceneObjectModel(Node? pGo, string? pModelResName)
    {
        if (!pGo.IsAlive() || Resources.TryLoad<Template>(pModelResName) is not { } template)
        {
            return;
        }

        var model = template.Instantiate();
        var bones = pGo.SelfAndDescendants().FindAll(node => node.Get<SkinnedMeshRenderer>() == null);
        foreach (var skin in model.GetAllInChildren<SkinnedMeshRenderer>())
        {
            // A bone that is not found keeps its place in the list, or every later one would bend the wrong vertices.
            skin.Bones = Array.ConvertAll(skin.Bones, bone => bones.Find(node => node.Name == bone?.Name));
            skin.Node.SetParent(pGo, keepWorldPose: false);
            skin.Node.Layer = pGo.Layer;
        }

        if (model.Parent == null)
        {
            model.Destroy();
        }
    }

    public void UnloadSceneObjectModel(Node pGo)
    {
        foreach (var skin in pGo.GetAllInChildren<SkinnedMeshRenderer>())
        {
            skin.Node.Destroy();
        }
    }
}
