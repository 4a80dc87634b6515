/*
 * Moves, scores and ends a single bubble. init sets its place, kind and speed, then OnUpdate grows
 * and lifts it until a touch or the height TopY calls Finished. That starts showEffect, which
 * steps through the pop pictures, raises bubbleFinished and destroys the node. A touch also sends
 * points through sendScore. Both events are static, so a listener hears every bubble and must
 * unsubscribe when it goes.
 */
using KiruCommon.GlobalCommon;

/// <summary>One bubble of the bubble game: it drifts out of the pet's mouth, grows, rises, and pops when touched.</summary>
public class Bubble : Component
{
    public const string GoodBubbleSpriteName = "mibble_playpark_game_bubble_white_001";
    public const string GoodBubbleSpriteAniName = "mibble_playpark_game_bubble_white_00";
    public const string BedBubbleSpriteName = "mibble_playpark_game_bubble_red_001";
    public const string BedBubbleSpriteAniName = "mibble_playpark_game_bubble_red_00";

    /// <summary>Bubbles pop when they reach this height on the interface.</summary>
    public const float TopY = 768;

    private const float StartScale = 0.3f;
    /// <summary>
    /// Added per update at time scale 1, not per second: from 0.3 a bubble needs about 10 updates
    /// to reach 0.5 and about 35 to reach 1.
    /// </summary>
    private const float Growth = 0.02f;

    public Node? mScoreGood;
    public Node? mScoreCool;
    /// <summary>
    /// Holds the prefix of the pop pictures, not a whole sprite name; showEffect appends the frame
    /// number.
    /// </summary>
    public string mCurBubbleSpriteName = GoodBubbleSpriteAniName;
    public bool isBubbleUping;
    public int mScore = 1;
    public float mFinalScale = 1;
    public float mSpeed = 1;
    public bool mIsGood = true;
    public int i = 1;

    /// <summary>
    /// Set once and never cleared, so a bubble that has begun to pop cannot be used again.
    /// </summary>
    private bool mPopping;

    public static event Action<int>? sendScore;

    public static event Action<Bubble>? bubbleFinished;

    public bool IsPopping => mPopping;

    public void init(float pStartX, float pStartY, float pEndX, float pEndY, bool pGood)
    {
        isBubbleUping = false;
        mIsGood = pGood;
        Node.LocalPosition = new Vector3(pStartX, pStartY, 0);
        Node.LocalScale = new Vector3(StartScale);
        mScore = pGood ? 1 : 3;
        mCurBubbleSpriteName = pGood ? GoodBubbleSpriteAniName : BedBubbleSpriteAniName;
        // Units per update at time scale 1: at speed 4 a climb of 400 takes 100 updates.
        mSpeed = pGood ? Dice.Range(1f, 5f) : Dice.Range(5f, 7f);
        Get<KRPlaySound>()?.SetAudioClip(pGood ? GameAudioType.Park_Bubble_Explosion01 : GameAudioType.Park_Bubble_Explosion02);
        Get<Sprite>()?.SpriteName = pGood ? GoodBubbleSpriteName : BedBubbleSpriteName;
        Get<SpriteAnimation>()?.Prefix = mCurBubbleSpriteName;
        // Assigned and not added, so a second init does not make one touch count twice.
        PointerListener.Of(Node).Pressed = onButtonPress;
        isBubbleUping = true;
        // pEndX and pEndY are offsets from the start: a start of (100, 50) with (20, 30) aims at
        // (120, 80).
        Node.MoveTo(new Vector3(pStartX + pEndX, pStartY + pEndY, 0), 1).Ease(Ease.OutQuad).Local();
    }

    public Vector3 getPosition() => Node.Position;

    /// <summary>
    /// OnUpdate calls this on every frame above TopY, and a touch may call it too; the flag lets
    /// only the first call start the effect, so bubbleFinished is raised once.
    /// </summary>
    public void Finished()
    {
        if (!mPopping)
        {
            mPopping = true;
            StartRoutine(nameof(showEffect), showEffect());
        }
    }

    public void sendOnceScore(int pPoints) => sendScore?.Invoke(pPoints);

    public void onButtonPress(Node pObject, bool pPressed)
    {
        if (!pPressed)
        {
            return;
        }

        // The node lives on for about 0.9 seconds while it pops, and without its collider it
        // cannot be touched for points again.
        Get<Collider>()?.Enabled = false;
        sendOnceScore(mScore);
        var effect = mIsGood ? mScoreGood : mScoreCool;
        if (effect != null)
        {
            effect.Active = true;
            effect.Get<ClipPlayer>()?.Play("Dance_UI_Cool_Effect");
        }

        Finished();
    }

    protected override void OnFirstFrame()
    {
        // The pictures are stepped by hand in showEffect, so the animation must not run by itself.
        Get<SpriteAnimation>()?.IsPlaying = false;
        mFinalScale = Dice.Range(0.5f, 1f);
        KRAudioPlayer.PlayAudio(GameAudioType.Park_Bubble_Blow);
    }

    // A bubble holds still while the game is held for the guide, so that the bubble the guide shows stays to be touched.
    protected override void OnUpdate()
    {
        float pace = Time.Scale;
        // Growth stops at the first step that reaches the target, so the scale may end up to one
        // step above it.
        if (Node.LocalScale.Y < mFinalScale)
        {
            Node.LocalScale += new Vector3(Growth * pace);
        }

        if (isBubbleUping)
        {
            if (Node.LocalPosition.Y >= TopY)
            {
                Finished();
            }

            Node.LocalPosition += new Vector3(0, mSpeed * pace, 0);
        }
    }

    private IEnumerator<Wait> showEffect()
    {
        var sprite = Get<Sprite>();
        for (int frame = 0; frame < 3; frame++)
        {
            i++;
            yield return Wait.Seconds(0.1f);
            // The prefix ends in 00 and i has become 2, 3 and 4, which gives pictures ending in
            // 002, 003 and 004.
            sprite?.SpriteName = mCurBubbleSpriteName + i;
        }

        yield return Wait.Seconds(0.1f);
        sprite?.Enabled = false;
        yield return Wait.Seconds(0.5f);
        isBubbleUping = false;
        // Raised before the node is destroyed, so listeners can still read the bubble.
        bubbleFinished?.Invoke(this);
        Node.Destroy();
    }
}
