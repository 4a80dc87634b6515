/*
 * Animates one bug and reports its end. OnFirstFrame picks a random kind and starting frame and
 * hooks up the tap; OnUpdate then steps the wriggling frames and, while mIsCanMove holds, lets
 * Crawl move the parent node rather than the bug's own. A tap stops the crawling, plays the tween
 * found among the parents and raises mOnComplete, while the wriggling goes on.
 */
using KiruCommon.GlobalCommon;

/// <summary>A bug on the magnifier's plate: it wriggles through four frames, crawls from edge to edge, and goes at a tap.</summary>
public class GameClinicBugData : Component
{
    private const int Kinds = 5;
    private const int Frames = 4;
    private const int HoldingTarget = 5;
    private const float HalfWidth = 252;
    private const float HalfHeight = 162;
    private const float ShortestStep = 0.4f;
    private const float LongestStep = 0.7f;

    public float animDuration = 0.2f;
    public float bugMoveSpeed = 0.5f;

    private readonly List<GameAudioType> mMagAudioList = [];
    private string targetAnimSpriteName = "";
    /// <summary>
    /// The time at which the next frame is due, not a length; moveDirChangeDuration works the same
    /// way for the crawl.
    /// </summary>
    private float timeDuration;
    private Sprite? selfUISprite;
    private int selfSpriteIndex;
    /// <summary>
    /// Values 0 to 3 name the edge being headed for. HoldingTarget means that the next step picks a
    /// new edge, so starting with it gives the bug a target on its first crawl.
    /// </summary>
    private int roadRandomIndex = HoldingTarget;
    private float moveDirChangeDuration;
    private Vector3 moveTargetPos;
    private Node? moveParentTrans;
    private TweenPlayer? selfPlayTween;

    public event Action? mOnComplete;

    public bool mIsCanMove { get; private set; } = true;

    public Vector3 MoveTarget => moveTargetPos;

    public string SpriteStem => targetAnimSpriteName;

    /// <summary>A tap on the bug.</summary>
    public void OnItemClick()
    {
        if (!mIsCanMove)
        {
            return;
        }

        // Lowered first, so a second tap returns early and mOnComplete is raised once per bug.
        mIsCanMove = false;
        selfPlayTween?.Play(true);
        KRAudioPlayer.PlayAudio(KRTool.RandomBool ? GameAudioType.Clinic_KillBugs_01 : GameAudioType.Clinic_KillBugs_02);
        Get<Collider>()?.Enabled = false;
        mOnComplete?.Invoke();
    }

    protected override void OnFirstFrame()
    {
        selfUISprite = Get<Sprite>();
        moveParentTrans = Node.Parent;
        selfPlayTween = Node.GetInParents<TweenPlayer>();
        moveTargetPos = moveParentTrans?.LocalPosition ?? default;
        targetAnimSpriteName = $"Clinic/bugs/clinic_bugs_0{Dice.Range(1, Kinds + 1)}_0";
        selfSpriteIndex = Dice.Range(0, Frames);
        ShowFrame();
        PointerListener.Of(Node).Clicked += _ => OnItemClick();
        mMagAudioList.AddRange([GameAudioType.Clinic_KillBugs_01, GameAudioType.Clinic_KillBugs_02, GameAudioType.Clinic_KillBugs_03]);
    }

    protected override void OnUpdate()
    {
        if (Time.Now > timeDuration)
        {
            selfSpriteIndex = (selfSpriteIndex + 1) % Frames;
            ShowFrame();
        }

        if (mIsCanMove)
        {
            Crawl();
        }
    }

    private void ShowFrame()
    {
        timeDuration = Time.Now + animDuration;
        if (selfUISprite is not null)
        {
            // The stem ends in 0 and the index counts from zero, so kind 3 at index 0 shows
            // "Clinic/bugs/clinic_bugs_03_01".
            selfUISprite.Image = targetAnimSpriteName + (selfSpriteIndex + 1);
            selfUISprite.SnapToNaturalSize();
        }
    }

    private void Crawl()
    {
        if (moveParentTrans is null)
        {
            return;
        }

        if (Time.Now > moveDirChangeDuration)
        {
            moveDirChangeDuration = Time.Now + Dice.Range(ShortestStep, LongestStep);
            // Picking and holding alternate, so a target lasts two steps, 0.8 to 1.4 seconds in
            // all.
            if (roadRandomIndex == HoldingTarget)
            {
                roadRandomIndex = Dice.Range(0, 4);
                moveTargetPos = roadRandomIndex switch
                {
                    0 => new(Dice.Range(-HalfWidth, HalfWidth), -HalfHeight, 0),
                    1 => new(Dice.Range(-HalfWidth, HalfWidth), HalfHeight, 0),
                    2 => new(-HalfWidth, Dice.Range(-HalfHeight, HalfHeight), 0),
                    _ => new(HalfWidth, Dice.Range(-HalfHeight, HalfHeight), 0),
                };
            }
            else
            {
                roadRandomIndex = HoldingTarget;
            }

            return;
        }

        var position = moveParentTrans.LocalPosition;
        // Covers a share of the remaining distance, 1% for a frame of 0.02 seconds at speed 0.5,
        // so the bug slows down and usually turns before it reaches the edge. The limit of 1 stops
        // a long frame from overshooting.
        moveParentTrans.LocalPosition = position + ((moveTargetPos - position) * Math.Min(1, Time.Delta * bugMoveSpeed));
    }
}
