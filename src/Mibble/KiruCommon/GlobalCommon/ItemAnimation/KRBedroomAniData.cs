/// <summary>The animations and poses of a bedroom item.</summary>
public class KRBedroomAniData
{
    public KRAniData? mAnimation_Play;
    public KRAniData? mAnimation_Appear;
    public KRAniData? mAnimation_Disappear;
    public KRAniData? mAnimation_Touch;
    public KRAniData? mAnimation_GetUp;

    /// <summary>Clips played one after another.</summary>
    public List<KRAniData> mAnimationList = [];

    private string mSceneObjectName = "";

    /// <summary>The item's template.</summary>
    public string SceneObjectName
    {
        get => mSceneObjectName;
        set => mSceneObjectName = value;
    }

    public Vector3 StartPosition { get; set; }

    public Vector3 StartRotation { get; set; }

    public Vector3 EndRotaion { get; set; }

    public Vector3 EndPosition { get; set; }
}
