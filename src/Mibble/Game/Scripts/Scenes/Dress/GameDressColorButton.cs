/*
 * Tints the worn item given through ItemData. Init must come first, as it finds the panel, its
 * animator and the buttons; setting ItemData then finds the item's renderer, records its colour
 * and lights the matching button. A click on a shown bar goes through OnSpriteButtonClicked to
 * ChangeCurrentItemColor, which writes the colour to the renderer's materials and to
 * mStyleItemSetColor. Both dictionaries are keyed by item name, so items with the same name share
 * their colours.
 */
using KiruCommon.DressOrganization;
using KiruCommon.GlobalCommon;

/// <summary>
/// The colour bar: five buttons that tint the item worn in the current tab. It remembers each item's own colour and
/// the one it has now, for as long as the scene's interface lasts.
/// </summary>
public class GameDressColorButton : Component
{
    public const string PanelTag = "UIPanel_Color";
    public const string AppearFlag = "isAppear";
    private const string ColorProperty = "_Discolor";

    /// <summary>
    /// Value also serves as the sign of a match: FirstOrDefault on these tuples gives a null Value
    /// when nothing is found, which the callers test for.
    /// </summary>
    private static readonly (GameButtonId Id, Color Color, string Value)[] mColors =
    [
        (GameButtonId.Dress_Color_Green, new(0, 1, 0, 1), "green"),
        (GameButtonId.Dress_Color_Blue, new(0, 0, 1, 1), "blue"),
        (GameButtonId.Dress_Color_Yellow, new(1, 235 / 255f, 4 / 255f, 1), "yellow"),
        (GameButtonId.Dress_Color_Red, new(1, 0, 0, 1), "red"),
    ];

    private readonly Dictionary<string, Color> mStyleItemDefaultColor = [];
    private readonly Dictionary<string, Color> mStyleItemSetColor = [];
    private Node? mDressColorObj;
    private FlagAnimator? mUiDressColorBarAnimator;
    private SkinnedMeshRenderer? mSkinnedMeshRenderer;
    private KiruDressIconCategoryItemData? mItemData;
    private KiruUISpriteButton? mCurrSelectedColorButton;
    private KiruUISpriteButton? mDefaultColorButton;

    public KiruDressIconCategoryItemData? ItemData
    {
        get => mItemData;
        set
        {
            // The old renderer must be dropped first, because UpdateSkinnedMeshRenderer searches
            // only while the field is null.
            mSkinnedMeshRenderer = null;
            mItemData = value;
            UpdateSkinnedMeshRenderer();
            if (value != null && mSkinnedMeshRenderer?.Material is { } material)
            {
                var color = material.GetColor(ColorProperty);
                // TryAdd keeps the first colour seen as the item's own, while the next line
                // follows the present one. An item first seen white and chosen again when green
                // keeps white as its default and has green as its set colour.
                mStyleItemDefaultColor.TryAdd(value.Name, color);
                mStyleItemSetColor[value.Name] = color;
            }

            UpdateButtonState();
        }
    }

    private bool isBarShow
    {
        // The animator's flag is the only record of whether the bar is shown. Without an animator
        // it reads false, so clicks are ignored.
        get => mUiDressColorBarAnimator?.GetFlag(AppearFlag) ?? false;
        set => mUiDressColorBarAnimator?.SetFlag(AppearFlag, value);
    }

    public void Init()
    {
        mStyleItemDefaultColor.Clear();
        mStyleItemSetColor.Clear();
        mDressColorObj = Node.FindByTag(PanelTag);
        mUiDressColorBarAnimator = mDressColorObj?.GetInChildren<FlagAnimator>(includeInactive: true);
        foreach (var button in ColorButtons())
        {
            // Each call adds the handler again, so Init should run once for a given set of
            // buttons, or one click would be handled twice.
            button.onWidgetClicked += OnSpriteButtonClicked;
            if (button.ButtonId == GameButtonId.Dress_Color_Default)
            {
                mDefaultColorButton = button;
                button.Pressed = true;
            }
        }
    }

    public void ShowColorBar(bool pShow)
    {
        if (mUiDressColorBarAnimator == null)
        {
            return;
        }

        if (!pShow)
        {
            // Hiding forgets the item, so ItemData has to be set again before a click can tint
            // anything. The button update below then returns at once and leaves the last selection
            // lit.
            mItemData = null;
            mSkinnedMeshRenderer = null;
        }

        UpdateButtonState();
        isBarShow = pShow;
    }

    public virtual void OnSpriteButtonClicked(KiruUIWidget<KiruUISpriteButtonData> pButton)
    {
        if (!isBarShow)
        {
            return;
        }

        SwitchColorButton(pButton as KiruUISpriteButton);
        if (pButton is not IGameUIButtonIdentifier { ButtonId: var id })
        {
            return;
        }

        string value = "green";
        if (id == GameButtonId.Dress_Color_Default)
        {
            ChangeCurrentItemColor(GetDefaultColor());
            value = "default";
        }
        else if (mColors.FirstOrDefault(entry => entry.Id == id) is { Value: not null } entry)
        {
            ChangeCurrentItemColor(entry.Color);
            value = entry.Value;
        }

        KRTool.FlurryNumberCount("Dress_up_colors", "Click", value);
    }

    private List<GameUISpriteIDButton> ColorButtons() =>
        mDressColorObj?.GetAllInChildren<GameUISpriteIDButton>(includeInactive: true) ?? [];

    private void UpdateSkinnedMeshRenderer()
    {
        // The lookup fails quietly while the item has no linked renderer. ChangeCurrentItemColor
        // calls this again, so a renderer linked later is still found.
        if (mSkinnedMeshRenderer == null && mItemData != null
            && KiruDressController.SharedController?.mDressedSytleItemLinkedRenderers.GetValueOrDefault(mItemData.Name) is { } renderer)
        {
            mSkinnedMeshRenderer = renderer;
        }
    }

    private bool UpdateButtonState()
    {
        if (mItemData == null)
        {
            return false;
        }

        // A colour that matches no entry, or an item with none recorded, selects the default
        // button. The entries all have alpha 1, so (0, 1, 0, 1) lights green but (0, 1, 0, 0)
        // lights default.
        var color = mStyleItemSetColor.GetValueOrDefault(mItemData.Name, new Color(0, 0, 0, 0));
        var id = mColors.FirstOrDefault(entry => entry.Color == color) is { Value: not null } match
            ? match.Id
            : GameButtonId.Dress_Color_Default;
        foreach (var button in ColorButtons().Where(button => button.ButtonId == id))
        {
            SwitchColorButton(button);
        }

        return true;
    }

    private void SwitchColorButton(KiruUISpriteButton? pButton)
    {
        // The old button is released before the new one is pressed, so choosing the same button
        // twice leaves it pressed. A null argument just clears the selection.
        if (mCurrSelectedColorButton != null)
        {
            mCurrSelectedColorButton.Pressed = false;
            mCurrSelectedColorButton.Node.Children.FirstOrDefault()?.Active = false;
        }

        // Init presses the default button without making it the current one, so the step above
        // would miss it and it is set here by itself.
        mDefaultColorButton?.Pressed = mDefaultColorButton == pButton;
        mCurrSelectedColorButton = pButton;
        if (pButton != null)
        {
            pButton.Pressed = true;
            pButton.Node.Children.FirstOrDefault()?.Active = true;
        }
    }

    private void ChangeCurrentItemColor(Color pColor)
    {
        UpdateSkinnedMeshRenderer();
        if (mSkinnedMeshRenderer == null || mItemData == null)
        {
            Log.Warning($"{GetType().Name}->ChangeCurrentItemColor: the colour slider found no skinned mesh renderer.");
            return;
        }

        foreach (var material in mSkinnedMeshRenderer.OwnMaterials())
        {
            material.Set(ColorProperty, pColor);
        }

        // Recorded only after the materials have changed; a click that found no renderer has
        // returned above and leaves the remembered colour as it was.
        mStyleItemSetColor[mItemData.Name] = pColor;
    }

    /// <summary>
    /// Alpha 0 keeps the result apart from the four tints, so the default button lights up when the
    /// item is chosen again. An own colour of (1, 0, 0, 1) comes back as (1, 0, 0, 0), and an item
    /// with no recorded colour gives all zeros.
    /// </summary>
    private Color GetDefaultColor() => mItemData != null && mStyleItemDefaultColor.TryGetValue(mItemData.Name, out var color)
        ? color with { A = 0 }
        : new Color(0, 0, 0, 0);
}
