namespace KiruCommon.GlobalCommon;

/// <summary>Stays midway between several characters and plays a random effect there.</summary>
public class KiruRoleFollowParticlePlayer : Component
{
    public Node[] rolePivotTranses = [];

    /// <summary>The height in the world at which it stays.</summary>
    public float emittPosY;

    public Template[] particleEffectTemplateObjects = [];

    private Node? mCurrPlayingParticleEffectObject;

    /// <summary>Starts an effect; an earlier one goes on, but can no longer be stopped.</summary>
    public void PlayParticleEffect()
    {
        if (particleEffectTemplateObjects.Length == 0)
        {
            return;
        }

        mCurrPlayingParticleEffectObject = KiruGlobalDefs.AddChild(Node, Dice.Pick(particleEffectTemplateObjects));
        mCurrPlayingParticleEffectObject?.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Play());
    }

    public void StopParticleEffect()
    {
        mCurrPlayingParticleEffectObject?.Destroy();
        mCurrPlayingParticleEffectObject = null;
    }

    protected override void OnUpdate()
    {
        if (rolePivotTranses.Length == 0)
        {
            return;
        }

        var sum = Vector3.Zero;
        foreach (var pivot in rolePivotTranses)
        {
            sum += pivot.Position;
        }

        Node.Position = (sum / rolePivotTranses.Length) with { Y = emittPosY };
    }

    protected override void OnDestroy() => StopParticleEffect();
}
