/// <summary>Shrinks authored parts of the clinic's interface a little on screens that are wide for their height.</summary>
public class ClinicScaleFit : Component
{
    private const float WideRate = 0.74f;
    private const float UsualScale = 0.9f;

    /// <summary>
    /// Shared by all instances and filled by the first one enabled; hadCreatList keeps the later
    /// ones from repeating the work.
    /// </summary>
    public static readonly Dictionary<string, SpecialObjecyValus> specialObjectNameList = [];
    public static bool hadCreatList;

    public struct SpecialObjecyValus
    {
        public float scale;
        public Vector3 pos_2;
    }

    protected override void OnEnabled()
    {
        if (!hadCreatList)
        {
            hadCreatList = true;
            GameStatusSceneManagerBase.GetWindowRate();
            specialObjectNameList["Texture_Bones_bg"] = new() { scale = 0.72f, pos_2 = new(0, -19, 0) };
        }

        // A rate of exactly 0.74 already counts as wide.
        if (GameStatusSceneManagerBase.windowRate < WideRate)
        {
            return;
        }

        if (specialObjectNameList.TryGetValue(Node.Name, out var special))
        {
            // Scales are set, not multiplied, so enabling a node twice does not shrink it twice;
            // an authored scale is replaced.
            Node.LocalScale = new Vector3(special.scale);
            Node.LocalPosition = special.pos_2;
        }
        else
        {
            Node.LocalScale = new Vector3(UsualScale);
        }
    }
}
