/*
 * Turns each drag move of the brush into a ray at the pet and acts on the collider mark it meets.
 * A body hit gives a stroking sound, a leaf hit throws that leaf off and counts it, and the fourth
 * leaf raises completion through the base class. The base class calls Init on the first frame,
 * after it has copied the button's completed state.
 */
using KiruCommon.GlobalCommon;

/// <summary>The brush: it knocks the four leaves off the pet's head and neck.</summary>
public class BathAnimationBrushManager : BathAnimationBtnManager
{
    private const float BodySoundSeconds = 0.456f;
    private const float FallImpulse = 15;
    private const float FallSeconds = 0.5f;

    public int leafMessionCompleteNum;
    public int allLeafNumber = 4;

    public override void Init()
    {
        // When the brush step is already finished, both leaf groups are hidden, so the pet appears
        // without leaves.
        if (GameData.SharedData.GetProcessData(GameSceneId.Bathroom).isItemFinished(GameItemId.Bathroom_Brush))
        {
            foreach (string group in (string[])[GameBathroomSceneManager.NeckLeavesName, GameBathroomSceneManager.HeadLeavesName])
            {
                Node.FindByName(group)?.Active = false;
            }
        }
    }

    public override void OnItemDragMove()
    {
        var hit = CastAtPet();
        if (hit.Collider?.Node.Get<GameBathroomColliderData>() is not { } mark)
        {
            return;
        }

        RaiseStopTip();
        if (mark.selfBathroomColliderType == BathroomColliderType.Body && IsDue(ref mEffectDuration, BodySoundSeconds))
        {
            KRAudioPlayer.PlayAudio(Node, GameAudioType.Bathroom_BrushMove, false);
        }
        else if (mark.selfBathroomColliderType == BathroomColliderType.LeafType)
        {
            var leaf = hit.Node;
            // The burst is made for the interface; here the room's camera must see it.
            KRTool.LoadSceneObject("Particle_star_BigComplete", leaf.Parent, leaf.LocalPosition).SetLayerDeep(leaf.Layer);
            KRAudioPlayer.PlayAudio(GameAudioType.Bathroom_BrushDrop);
            // Must come after the burst, which reads the leaf's parent and local position, because
            // DropLeaf clears the parent.
            DropLeaf(leaf);
            leafMessionCompleteNum++;
            if (leafMessionCompleteNum == allLeafNumber && !IsCompleted)
            {
                PlayCompleted();
            }
        }
    }

    public override void OnItemDragRelease()
    {
        base.OnItemDragRelease();
        KRAudioPlayer.StopAudio(Node);
    }

    private static void DropLeaf(Node leaf)
    {
        Node.FindByName("tip" + leaf.Name)?.Destroy();
        leaf.SetParent(null, keepWorldPose: true);
        // Without its collider the falling leaf cannot be hit by a later move and counted twice.
        leaf.Get<BoxCollider>()?.Enabled = false;
        leaf.GetOrAdd<Body>().Push(-Vector3.UnitY * FallImpulse);
        leaf.DestroyAfter(FallSeconds);
    }
}
