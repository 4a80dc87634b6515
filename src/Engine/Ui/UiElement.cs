namespace Mibble.Engine;

/// <summary>What widgets and panels share: an opacity that passes down the tree, and a place under a panel.</summary>
public abstract class UiElement : Component
{
    private (int Ancestry, int Structure) knownVersions = (-1, -1);
    private UiElement? above;
    private Panel? owner;

    public abstract float Alpha { get; set; }

    /// <summary>The opacity with that of every widget and panel above multiplied in.</summary>
    public virtual float FinalAlpha
    {
        get
        {
            FindAncestors();
            return Maths.Clamp01(Alpha) * (above?.FinalAlpha ?? 1);
        }
    }

    /// <summary>The nearest panel above, or for a widget on its own node.</summary>
    public Panel? Owner
    {
        get
        {
            FindAncestors();
            return owner;
        }
    }

    private protected UiSystem Ui => World.Get<UiSystem>();

    protected internal override void OnCreate() => Ui.StructureVersion++;

    protected internal override void OnDestroy() => Ui.StructureVersion++;

    private void FindAncestors()
    {
        var versions = (Node.AncestryVersion, Ui.StructureVersion);
        if (versions == knownVersions)
        {
            return;
        }

        knownVersions = versions;
        above = this is Widget ? Get<Panel>() : null;
        for (Node? node = Node.Parent; above is null && node is not null; node = node.Parent)
        {
            above = node.Get<Widget>() ?? (UiElement?)node.Get<Panel>();
        }

        owner = above as Panel ?? above?.Owner;
    }
}
