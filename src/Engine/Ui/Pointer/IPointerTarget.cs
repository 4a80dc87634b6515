namespace Mibble.Engine;

/// <summary>A component that hears what the pointer does to the collider on its active node, even while it is disabled.</summary>
public interface IPointerTarget
{
    void OnHover(bool isOver)
    {
    }

    /// <summary>A finger went down on the node, or that finger was lifted, wherever it is by then.</summary>
    void OnPress(bool isDown)
    {
    }

    /// <summary>The node became, or ceased to be, the one pressed last.</summary>
    void OnSelect(bool isSelected)
    {
    }

    /// <summary>Follows the release of a press that stayed on the node.</summary>
    void OnClick()
    {
    }

    void OnDragStart()
    {
    }

    /// <summary>The finger moved, by screen units.</summary>
    void OnDrag(Vector2 delta)
    {
    }

    /// <summary>Comes before the release of the press.</summary>
    void OnDragEnd()
    {
    }

    /// <summary>A drag that began on another node ended on this one.</summary>
    void OnDrop(Node dragged)
    {
    }
}
