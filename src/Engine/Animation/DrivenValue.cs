namespace Mibble.Engine;

/// <summary>One value of one node that a player's clips write, with what it was before any of them did.</summary>
internal sealed class DrivenValue
{
    private const string ActiveField = "Active";

    private readonly FieldAccess? access;
    private readonly Component? owner;

    private DrivenValue(Node node, ClipChannel channel, string field, Component? owner = null, FieldAccess? access = null)
    {
        Node = node;
        Channel = channel;
        Field = field;
        this.owner = owner;
        this.access = access;
        Rest = Read();
    }

    public Node Node { get; }

    public ClipChannel Channel { get; }

    public string Field { get; }

    public Vector4 Rest { get; set; }

    /// <summary>The value when the running fade began.</summary>
    public Vector4 FadeStart { get; set; }

    /// <summary>Whether a clip has taken the value from its rest and nothing has put it back yet.</summary>
    public bool IsDisplaced { get; set; }

    /// <summary>Null when no component of the node has the field.</summary>
    public static DrivenValue? Create(Node node, ClipChannel channel, string field)
    {
        if (channel != ClipChannel.Field || field == ActiveField)
        {
            return new DrivenValue(node, channel, field);
        }

        foreach (var component in node.Components)
        {
            if (FieldAccess.Find(component.GetType(), field) is { } access)
            {
                return new DrivenValue(node, channel, field, component, access);
            }
        }

        return null;
    }

    public Vector4 Read() => Channel switch
    {
        ClipChannel.Position => new Vector4(Node.LocalPosition, 0),
        ClipChannel.Rotation => Node.LocalRotation.AsVector4(),
        ClipChannel.Scale => new Vector4(Node.LocalScale, 0),
        _ => access?.Read(owner!) ?? new Vector4(Node.Active ? 1 : 0),
    };

    /// <summary>Writes a value, or the given share of the way to it from <see cref="FadeStart"/>.</summary>
    public void Write(Vector4 value, float share)
    {
        if (share < 1)
        {
            value = ClipTrack.Blend(Channel, FadeStart, value, share);
        }

        switch (Channel)
        {
            case ClipChannel.Position:
                Node.LocalPosition = value.AsVector3();
                break;
            case ClipChannel.Rotation:
                Node.LocalRotation = value.AsQuaternion();
                break;
            case ClipChannel.Scale:
                Node.LocalScale = value.AsVector3();
                break;
            case ClipChannel.Field when access != null:
                access.Write(owner!, value);
                break;
            default:
                Node.Active = FieldAccess.IsOn(value);
                break;
        }
    }
}
