/*
 * Carries one bone piece from press to snap. OnFirstFrame wires the pointer events; OnDrag moves
 * the piece and, once it lies over targetBoneAreaObj, starts Snap, which ends in Settle and
 * mOnComplete. The snap and the finger's release can finish in either order, so mIsProgressing and
 * mIsDragEnd let whichever comes last free the shield and the close button. mIsComplete is set at
 * the hit and stays set, so a piece is placed once.
 */
using KiruCommon.GlobalCommon;

/// <summary>A piece of broken bone on the board: dragged over its place, it snaps in.</summary>
public class GameClinicSpliceBoneController : Component
{
    private const float ReturnSeconds = 0.2f;
    private const float SnapSeconds = 0.1f;
    private const float SettleSeconds = 0.3f;

    private static readonly Vector3 HeldOffset = new(-50, 50, 0);

    public Vector3 targetScale = Vector3.One;
    public Node? targetShieldObj;
    public Node? targetCloseButtonObj;
    public Node? targetBoneAreaObj;

    private readonly List<GameAudioType> mBoneAudioList = [];
    private Vector3 recordScale = Vector3.One;
    private Camera? mUICamera;
    private bool mIsProgressing;
    private bool mIsDragEnd = true;

    public event Action? mOnComplete;

    public bool mIsComplete { get; private set; }

    protected override void OnFirstFrame()
    {
        recordScale = Node.LocalScale;
        mUICamera = Node.GetInParents<Camera>() ?? GameMainController.SharedController.SceneUICamera;
        mBoneAudioList.AddRange([GameAudioType.Clinic_SpliceBone_01, GameAudioType.Clinic_SpliceBone_02, GameAudioType.Clinic_SpliceBone_03]);
        var listener = PointerListener.Of(Node);
        listener.Pressed += (_, down) => OnPress(down);
        listener.DragStarted += _ => OnDragStart();
        listener.Dragged += (_, _) => OnDrag();
        listener.DragEnded += _ => OnDragEnd();
    }

    // Hiding the board ends the snap's routine; the piece is in its place all the same, and must be counted.
    protected override void OnDisabled()
    {
        // mIsProgressing is still true only if the routine was cut off before Settle. The drag is
        // marked as ended here so that Settle also releases the shield and the close button.
        if (mIsProgressing && targetBoneAreaObj is not null)
        {
            Node.StopTweens();
            Node.Position = targetBoneAreaObj.Position;
            mIsDragEnd = true;
            Settle();
        }
    }

    private void OnPress(bool pDown)
    {
        if (pDown)
        {
            Node.LocalScale = targetScale;
            return;
        }

        // A piece let go elsewhere glides to its parent's origin, so that point must be its
        // resting place. A snapping or placed piece is left alone.
        if (!mIsProgressing && !mIsComplete)
        {
            Node.LocalScale = recordScale;
            Node.MoveTo(Vector3.Zero, ReturnSeconds).Local();
            RunAfter(ReturnSeconds, ResumeBoneButtons);
        }
    }

    private void OnDragStart()
    {
        mIsDragEnd = false;
        Node.LocalScale = Vector3.One;
        SetCollider(targetShieldObj, true);
        SetCollider(targetCloseButtonObj, false);
        // The piece's own collider is turned off so that the line cast in OnDrag can reach the
        // bone area and not stop at the piece.
        SetCollider(Node, false);
    }

    private void OnDrag()
    {
        if (mIsComplete || mUICamera is null)
        {
            return;
        }

        // A return glide may still be running and would pull against the pointer.
        Node.StopTweens();
        Node.Position = mUICamera.ScreenToWorld(UiPointer.Position.WithZ(0));
        // HeldOffset is applied in the piece's own space, so the piece must first be at the
        // pointer. Unrotated and at scale 1, it ends 50 units left of and 50 above it.
        Node.Position = Node.ToWorldPoint(HeldOffset);
        if (Physics.CastLine(Node.ToWorldPoint(new(0, 0, -2)), Node.ToWorldPoint(new(0, 0, 2)), out var hit)
            && hit.Node == targetBoneAreaObj)
        {
            mIsProgressing = mIsComplete = true;
            StartRoutine(Snap());
        }
    }

    private void OnDragEnd()
    {
        mIsDragEnd = true;
        // During a snap nothing is released here, as Settle will do it. After a finished snap the
        // shield and close button are freed, but the placed piece keeps its collider off.
        if (!mIsProgressing)
        {
            ResumeBoneButtons(mIsComplete);
        }
    }

    private void ResumeBoneButtons() => ResumeBoneButtons(false);

    private void ResumeBoneButtons(bool pKeepOwnOff)
    {
        SetCollider(targetShieldObj, false);
        SetCollider(targetCloseButtonObj, true);
        SetCollider(Node, !pKeepOwnOff);
    }

    private IEnumerator<Wait> Snap()
    {
        // The hit is reported complete 0.4 seconds after it happens: 0.1 for the move and 0.3 to
        // settle.
        Node.MoveTo(targetBoneAreaObj!.Position, SnapSeconds);
        yield return Wait.Seconds(SnapSeconds);
        Get<Sprite>()?.SnapToNaturalSize();
        if (mBoneAudioList.Count > 0)
        {
            int pick = Dice.Range(0, mBoneAudioList.Count);
            KRAudioPlayer.PlayAudio(mBoneAudioList[pick]);
            mBoneAudioList.RemoveAt(pick);
        }

        var burst = KRTool.LoadSceneObject("Particle_star_SpliceBone", Node.Parent, Node.LocalPosition);
        (burst.LocalScale, burst.LocalRotation) = (Vector3.One, Quaternion.Identity);
        yield return Wait.Seconds(SettleSeconds);
        Settle();
    }

    private void Settle()
    {
        mIsProgressing = false;
        // If the finger is still down, the shield stays up and OnDragEnd takes it away later.
        if (mIsDragEnd)
        {
            SetCollider(targetShieldObj, false);
            SetCollider(targetCloseButtonObj, true);
        }

        mOnComplete?.Invoke();
    }

    private void RunAfter(float pSeconds, Action pAction) => StartRoutine(After(pSeconds, pAction));

    private static IEnumerator<Wait> After(float pSeconds, Action pAction)
    {
        yield return Wait.Seconds(pSeconds);
        pAction();
    }

    private static void SetCollider(Node? pNode, bool pEnabled) => pNode?.Get<Collider>()?.Enabled = pEnabled;
}
