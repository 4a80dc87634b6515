namespace Mibble.Engine;

/// <summary>A component that cameras of its node's layer draw while it runs.</summary>
public abstract class Renderer : Component, IDrawSource
{
    /// <summary>Within a queue, a higher order is drawn later whatever the distance.</summary>
    public int Order;

    private List<Material>? owned;

    /// <summary>Each draws the whole shape. They may be shared: change those of <see cref="OwnMaterials"/>.</summary>
    [Authored]
    public Material[] Materials { get; set; } = [];

    /// <summary>The first of the materials; setting it replaces them all.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = value is null ? [] : [value];
    }

    /// <summary>The box round what it draws, in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The first material, replaced by a copy the first time so that changes show on this renderer alone.</summary>
    public Material? OwnMaterial() => Materials.Length > 0 ? Own(0) : null;

    /// <summary>All materials, each replaced by a copy the first time so that changes show on this renderer alone.</summary>
    public Material[] OwnMaterials()
    {
        for (var i = 0; i < Materials.Length; i++)
        {
            Own(i);
        }

        return Materials;
    }

    void IDrawSource.Draw(DrawList list)
    {
        if (list.Sees(Node.Layer))
        {
            Draw(list);
        }
    }

    protected internal override void OnEnabled() => World.Get<GraphicsSystem>().Sources.Add(this);

    protected internal override void OnDisabled() => World.Get<GraphicsSystem>().Sources.Remove(this);

    protected internal override void OnCopied(Component source, Func<Node, Node> counterpart)
    {
        if (((Renderer)source).owned is not null)
        {
            OwnMaterials();
        }
    }

    /// <summary>Adds what it shows to the list of a camera that sees its layer.</summary>
    protected abstract void Draw(DrawList list);

    private Material Own(int index)
    {
        owned ??= [];
        if (!owned.Contains(Materials[index]))
        {
            // The array itself may have come from another renderer.
            Materials = [.. Materials];
            owned.Add(Materials[index] = Materials[index].Copy());
        }

        return Materials[index];
    }
}
