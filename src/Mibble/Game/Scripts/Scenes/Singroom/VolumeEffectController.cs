/// <summary>The loudness meter: lights its lamps up to the last peak that the microphone heard, flickering a little.</summary>
public class VolumeEffectController : Component
{
    public VolumeEffect[] mEffects = [];

    public int mBaseCount = 4;

    private int mCurCount;

    /// <summary>The index of the highest lamp that is lit.</summary>
    public int LitCount => mCurCount;

    protected override void OnFirstFrame() => mCurCount = mBaseCount;

    protected override void OnUpdate()
    {
        int t = mBaseCount + (int)(MicrophoneController.MyMax * (mEffects.Length - mBaseCount));
        int target = Dice.Range(t - 4, t + 1);
        mCurCount += Math.Sign(target - mCurCount);
        for (int i = 0; i < mEffects.Length; i++)
        {
            mEffects[i].setEffect(i <= mCurCount);
        }
    }
}
