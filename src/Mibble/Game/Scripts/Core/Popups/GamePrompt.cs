/// <summary>The thought bubble in which an idle pet asks for one of the items not yet used.</summary>
public class GamePrompt : Component
{
    private const float PictureScale = 1.5f;

    public Sprite categorySprite = null!;

    /// <summary>The item that the bubble shows.</summary>
    public GameUIDragDropItem? mCurItem;

    public delegate void OnFeedPromptClicked();

    public event OnFeedPromptClicked? onFeedPromptClicked;

    /// <summary>Shows one of the items, picked at random; an empty list changes nothing.</summary>
    public void SetPromptSprite(IReadOnlyList<GameUIDragDropItem> pItems)
    {
        if (pItems.Count == 0)
        {
            return;
        }

        mCurItem = pItems[Dice.Range(0, pItems.Count)];
        var picture = mCurItem.Node.Require<Sprite>();
        categorySprite.Atlas = picture.Atlas;
        categorySprite.SpriteName = picture.SpriteName;
        categorySprite.SnapToNaturalSize();
        categorySprite.Node.LocalScale = new Vector3(PictureScale);
        foreach (var button in Node.GetAllInChildren<GameUISpriteIDButton>())
        {
            PointerListener.Of(button.Node).Clicked = OnItemClick;
            button.Get<KRPlaySound>()?.Enabled = GameMainController.SharedController.MusicIsOn;
        }
    }

    private void OnItemClick(Node pObject)
    {
        if (pObject.Get<GameUISpriteIDButton>() is { ButtonId: GameButtonId.Feed_Prompt })
        {
            onFeedPromptClicked?.Invoke();
        }
    }
}
