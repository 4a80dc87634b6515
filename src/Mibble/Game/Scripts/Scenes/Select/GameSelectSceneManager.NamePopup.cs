using System.Text;
using KiruCommon.GlobalCommon;

// The popup in which the pet in view is renamed.
public partial class GameSelectSceneManager
{
    private const float PopupHiddenScale = 0.01f;
    private const float PopupGrowSeconds = 1;
    private const float PopupShrinkSeconds = 0.5f;

    /// <summary>The naming input's authored limit, in bytes of UTF-8, to which a name read from the preferences is held too.</summary>
    public const int NameByteLimit = 12;

    /// <summary>The popup with the text input and the buttons that keep or drop the name.</summary>
    public Template? mPopupNameTemplate;

    private Node? mNamePopupObj;
    private TextInput? mChangeNameInput;

    /// <summary>The popup is shrinking away: what closes it first decides whether the name is kept.</summary>
    private bool mNamePopupClosing;

    public static int GetStringByteLength(string str) => Encoding.UTF8.GetByteCount(str);

    /// <summary>
    /// The name that a text gives, whether typed into the popup key by key or read from the preferences: its longest
    /// start in whole characters within the limit, trimmed.
    /// </summary>
    public static string NameOf(string text) => WithinBytes(text, NameByteLimit).Trim();

    public void showNamePopup()
    {
        if (mNamePopupObj.IsAlive())
        {
            return;
        }

        mNamePopupObj = KiruGlobalDefs.AddChild(mGameMainController.ScreenRootTrans, mPopupNameTemplate);
        mNamePopupClosing = false;
        var scale = mNamePopupObj.LocalScale;
        mNamePopupObj.LocalScale = new Vector3(PopupHiddenScale);
        mNamePopupObj.ScaleTo(scale, PopupGrowSeconds).Ease(Ease.OutBounce).Local().RealTime();
        mNamePopupObj.Descendant("Face")?.Get<Sprite>()?.SpriteName = mData.SelectKittyButtonNames[KittyInView];
        mChangeNameInput = mNamePopupObj.GetInChildren<TextInput>();
        if (mChangeNameInput != null)
        {
            mChangeNameInput.Value = mData.KittyName[KittyInView];
            mChangeNameInput.Changed += OnInputChange;
        }

        foreach (var button in mNamePopupObj.GetAllInChildren<GameUISpriteIDButton>())
        {
            ConnectButton(button);
        }

        mGameMainController.ShowScreenMask(true);
    }

    public void hideNamePopup(bool pIsChange)
    {
        // A second click while the popup shrinks would otherwise decide again, and could drop a name just kept.
        if (!mNamePopupObj.IsAlive() || mNamePopupClosing)
        {
            return;
        }

        mNamePopupClosing = true;
        mNamePopupObj.ScaleTo(new Vector3(PopupHiddenScale), PopupShrinkSeconds).Ease(Ease.InBack).Local().RealTime()
            .OnComplete(() => HideNamePopupComplete(pIsChange));
    }

    public void HideNamePopupComplete(bool pIsChange)
    {
        if (mNamePopupObj.IsAlive())
        {
            mNamePopupObj.Destroy();
        }

        mNamePopupObj = null;
        mNamePopupClosing = false;
        mGameMainController?.ShowScreenMask(false);
        mChangeNameInput?.Changed -= OnInputChange;
        if (pIsChange && mChangeNameInput != null)
        {
            mData.KittyName[KittyInView] = NameOf(mChangeNameInput.Value);
            mData.saveKittyName();
            changeDisplayName();
        }
    }

    /// <summary>Keeps the name within the input's limit, counted in bytes of UTF-8, cutting only between whole characters.</summary>
    public void OnInputChange()
    {
        if (mChangeNameInput is not { } input)
        {
            return;
        }

        string value = input.Value;
        int limit = input.CharacterLimit;
        if (limit <= 0 || GetStringByteLength(value) <= limit)
        {
            return;
        }

        input.Value = WithinBytes(value, limit);
    }

    // A flag, a skin tone, a family or an accent goes whole, or the name would show something else.
    private static string WithinBytes(string text, int limit) => TextElements.Cut(text, limit, Encoding.UTF8.GetByteCount);
}
