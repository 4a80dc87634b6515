using KiruCommon.GlobalCommon;

/// <summary>The animations of a care item and of the pet that uses it.</summary>
public class KRButtonAniData
{
    public KiruRoleIdleAnimData? mAnimation_Charactor;
    public KRAniData? mAnimation_Container;
    public KRAniData? mAnimation_Prepare;
    public KRAniData? mAnimation;

    private string mContainerName = "";
    private string mSceneObjectName = "";

    /// <summary>The name of the item's container in the scene.</summary>
    public string ContainerName
    {
        get => mContainerName;
        set => mContainerName = value;
    }

    /// <summary>The item's template, and the name of its copy in the scene.</summary>
    public string SceneObjectName
    {
        get => mSceneObjectName;
        set => mSceneObjectName = value;
    }
}
