/*
 * Makes two separate checks on each drag move of the soap. The scene manager gets the soap's own
 * position for its bubbles, whether or not the pet is hit, while a ray to the pet's body drives
 * the sound, the foam and the fading of the stain. The step is complete when a body hit finds all
 * bubbles open, so no progress value is kept here.
 */
using KiruCommon.GlobalCommon;

/// <summary>The soap: it lathers the pet, spreads foam and raises the soap bubbles, and fades the dirt by half.</summary>
public class BathAnimationSpongeManager : BathAnimationBtnManager
{
    private const float SoundSeconds = 0.626f;
    /// <summary>
    /// The limit passed to TurnDownStainOpacity: the soap fades the stain to half, and the shower
    /// passes 0 for the rest.
    /// </summary>
    private const float LeastStain = 0.5f;
    private const float FoamLift = 0.1f;
    private const float FoamSeconds = 0.04f;

    [SpriteName]
    public string mNormalIconName = "bathroom_btn_soap";

    [SpriteName]
    public string mDragIconName = "bathroom_btn_soap_3";

    public Sprite? soapBG;
    public Sprite? mBtnSprite;
    public ParticleEmitter? mShapooParticle;

    /// <summary>
    /// The foam needs its own due time because IsDue moves on the field it is given; sharing the
    /// sound's field would slow the foam to one burst in 0.626 s.
    /// </summary>
    private float mFoamDuration;

    public override void Init()
    {
        mBtnSprite = Get<Sprite>();
        mShapooParticle = Node.FindByName(GameBathroomSceneManager.FoamName)?.Get<ParticleEmitter>();
    }

    public override void OnItemDragStart()
    {
        base.OnItemDragStart();
        if (mBtnSprite != null)
        {
            SetIcon(mBtnSprite, mDragIconName);
            soapBG?.Enabled = true;
        }
    }

    public override void OnItemDragMove()
    {
        mSceneManager?.NearBubble(Node.Position);
        GetRayCharacterBody((hit, isBody) =>
        {
            if (!isBody)
            {
                return;
            }

            RaiseStopTip();
            if (IsDue(ref mEffectDuration, SoundSeconds))
            {
                KRAudioPlayer.PlayAudio(Node, GameAudioType.Bathroom_ShampooMove, false);
            }

            if (mShapooParticle != null)
            {
                var foam = mShapooParticle.Node;
                foam.Position = hit.Point;
                foam.Rotation = Euler.Looking(hit.Normal);
                foam.MoveAlongOwnAxes(new Vector3(0, 0, FoamLift));

                // The foam stays where the soap has been.
                if (IsDue(ref mFoamDuration, FoamSeconds))
                {
                    // Two particles at most every 0.04 s, so up to 50 a second, while the emitter
                    // itself moves on each body hit.
                    mShapooParticle.Emit(2);
                }
            }

            if (!IsCompleted && mSceneManager != null)
            {
                mSceneManager.TurnDownStainOpacity(LeastStain);
                if (mSceneManager.IsAllBubbleOpen)
                {
                    PlayCompleted();
                }
            }
        });
    }

    public override void OnItemDragRelease()
    {
        base.OnItemDragRelease();
        KRAudioPlayer.StopAudio(Node);
        // The emitter waits out of sight until the next body hit places it again.
        mShapooParticle?.Node.Position = GameBathroomSceneManager.OutOfSight;
    }

    public override void onItemDragBack()
    {
        if (mBtnSprite != null)
        {
            SetIcon(mBtnSprite, mNormalIconName);
            soapBG?.Enabled = false;
        }
    }
}
