/// <summary>Keeps a part of the interface over a named object of the 3D scene.</summary>
public class RealPosToUI : Component
{
    public string targetCheckObjName = "";
    public Node? mTargetGetPosTrans;
    public bool isNeedResetPosition;

    /// <summary>The point of the interface that covers a point of the 3D scene.</summary>
    public static Vector3 ToUIPosition(Vector3 pScenePosition) =>
        GameMainController.SharedController.SceneUICamera.ScreenToWorld(KRTool.GetMainScreenPos(pScenePosition) with { Z = 0 });

    protected override void OnFirstFrame()
    {
        if (isNeedResetPosition)
        {
            mTargetGetPosTrans = Node.FindByName(targetCheckObjName);
            OnUpdate();
        }
    }

    protected override void OnUpdate()
    {
        if (isNeedResetPosition && mTargetGetPosTrans.IsAlive())
        {
            Node.Position = ToUIPosition(mTargetGetPosTrans.Position);
        }
    }
}
