/// <summary>A pet's card, with a background and a name plate that change when it is the chosen one.</summary>
public class GameUISelectPuppySpriteButton : Component
{
    public Sprite? mPuppyBG;
    public Sprite? mPuppyNameBG;

    [SpriteName]
    public string? mPuppyBStr;

    [SpriteName]
    public string? mPuppyBGSelectStr;

    [SpriteName]
    public string? mPuppyNameBGStr;

    [SpriteName]
    public string? mPuppyNameBGSelectStr;

    public GameKittyId mPuppyId;

    private bool mIsSelect;

    public bool IsSlect
    {
        get => mIsSelect;
        set
        {
            mIsSelect = value;
            if (value)
            {
                setSelectState();
            }
            else
            {
                mPuppyBG?.SpriteName = mPuppyBStr;
                mPuppyNameBG?.SpriteName = mPuppyNameBGStr;
            }
        }
    }

    /// <summary>Shows the chosen look without taking the choice.</summary>
    public void setSelectState()
    {
        mPuppyBG?.SpriteName = mPuppyBGSelectStr;
        Log.Warning(mPuppyBG?.SpriteName ?? "");
        mPuppyNameBG?.SpriteName = mPuppyNameBGSelectStr;
    }
}
