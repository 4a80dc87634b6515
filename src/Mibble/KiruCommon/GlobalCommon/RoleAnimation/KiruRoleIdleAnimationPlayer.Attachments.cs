namespace KiruCommon.GlobalCommon;

// Objects that ride on bones for as long as an entry plays.
public partial class KiruRoleIdleAnimationPlayer
{
    private readonly List<Node> mAppendedObjects = [];

    /// <summary>Attaches an entry's objects, up to the first whose template does not load.</summary>
    public void AddAppendObjectToTargets(List<KiruRoleIdleAnimAppendContentData>? pContents)
    {
        if (pContents == null)
        {
            return;
        }

        // An interrupted entry's objects would otherwise stay on the character for good.
        CleanAppendObjectFromTargets(false);
        foreach (var content in pContents)
        {
            if (Resources.TryLoad<Template>(content.ResourceName) is not { } template)
            {
                return;
            }

            foreach (var (targetName, boneNames) in content.AppendTargets)
            {
                mAppendedObjects.AddRange(FindBones(targetName, boneNames).Select(bone => template.Instantiate(bone)));
            }
        }
    }

    /// <summary>Removes the attached objects, at once or when their particles have died.</summary>
    public void CleanAppendObjectFromTargets(bool pImmediately)
    {
        foreach (var attached in mAppendedObjects)
        {
            if (pImmediately || !attached.ActiveInHierarchy)
            {
                attached.Destroy();
            }
            else
            {
                StartRoutine(CleanAppendObjectWhenNotAlive(attached));
            }
        }

        mAppendedObjects.Clear();
    }

    private static IEnumerator<Wait> CleanAppendObjectWhenNotAlive(Node pObject)
    {
        pObject.SetParent(null);
        var emitters = pObject.GetAllInChildren<ParticleEmitter>();
        emitters.ForEach(emitter => emitter.Loop = false);
        try
        {
            do
            {
                yield return Wait.EndOfFrame;
            }
            while (emitters.Exists(emitter => emitter.IsPlaying));
        }
        finally
        {
            // Also when the character goes first: the object is no longer under it.
            pObject.Destroy();
        }
    }

    private IEnumerable<Node> FindBones(string pTargetName, string[] pBoneNames) =>
        mAnimTargets?.GetValueOrDefault(pTargetName) is { } target
            ? pBoneNames.SelectMany(name => target.TargetTransforms.GetValueOrDefault(name) ?? []).Where(bone => bone.IsAlive())
            : [];
}
