using KiruCommon.GlobalCommon;

// The hooks that a scene connects to the events of its drag items.
public partial class GameStatusSceneManagerBase
{
    /// <summary>Called on every move of a dragged item.</summary>
    protected virtual void OnItemDragDorp(GameUIDragDropItem pItem)
    {
    }

    protected virtual void OnItemDragDropStart(GameUIDragDropItem pItem) => KRAudioPlayer.PlayAudio(GameAudioType.Button_Item);

    protected virtual void OnItemDragDropRelease(GameUIDragDropItem pItem)
    {
        mCurSelectItem = null;
        AllowShowPrompt = true;
        pItem.DragManager?.OnItemDragRelease();
    }

    /// <summary>Called when an item is back in its place.</summary>
    protected virtual void onDragDorpMoveBack(GameUIDragDropItem pItem)
    {
    }

    /// <summary>Makes a copy where the main camera's ray through a point of the screen meets z = 0.</summary>
    protected virtual Node InstantiateItemObj(Template pPrefab, Vector3 pPosition)
    {
        var item = pPrefab.Instantiate();
        item.LocalPosition = KiruGlobalDefs.GetWorldPos(mMainCamera, pPosition.X, pPosition.Y, 0);
        return item;
    }

    protected virtual Node? InstantiateItemObj(string pName, Vector3 pPosition)
    {
        var item = Resources.Load<Template>(pName)?.Instantiate();
        item?.LocalPosition = pPosition;
        return item;
    }

    /// <summary>The items that are not completed yet.</summary>
    protected virtual List<GameUIDragDropItem> GetGameUIDragDropItems() =>
        mUiRootTrans?.GetAllInChildren<GameUIDragDropItem>().FindAll(item => !item.IsCompleted) ?? [];

    /// <summary>Brings an item into view, and returns how many seconds that takes.</summary>
    protected virtual float MoveToButton(GameUIDragDropItem pItem) => 0;

    protected virtual bool isButtonEnable(GameUIDragDropItem pItem) => true;

    /// <summary>Sends the events of the scene's id buttons and drag items to the hooks. They end with the UI.</summary>
    protected void ConnectButtonsAndItems()
    {
        ConnectButtons(mUiRootTrans!);
        SelectOwnRoomButton();

        foreach (var item in mUiRootTrans!.GetAllInChildren<GameUIDragDropItem>(includeInactive: true))
        {
            item.onDragDorpItemStart += OnItemDragDropStart;
            item.onDragDorpItem += OnItemDragDorp;
            item.onDragDorpItemRelease += OnItemDragDropRelease;
            item.onDragDorpItemMoveBack += onDragDorpMoveBack;
        }
    }

    /// <summary>
    /// Sends the clicks and presses of the id buttons under a node to this scene, also of a panel made outside the
    /// scene's UI. They end with their node.
    /// </summary>
    protected void ConnectButtons(Node pRoot)
    {
        foreach (var button in pRoot.GetAllInChildren<GameUISpriteIDButton>(includeInactive: true))
        {
            button.onWidgetClicked += OnSpriteButtonClicked;
            button.onWidgetPressed += OnSpriteButtonPressed;
        }
    }
}
