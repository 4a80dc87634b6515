namespace Mibble.Engine;

/// <summary>Turns its node about y by how far to the side of the screen it stands, so that it seems to face the middle.</summary>
public sealed class AutoYaw : Component
{
    /// <summary>The turn at the screen's right edge, in degrees.</summary>
    public float Degrees = 20;

    /// <summary>The main camera unless set.</summary>
    public Camera? Camera;

    protected internal override void OnLateUpdate()
    {
        if ((Camera.IfAlive() ?? Camera.Main) is { } camera)
        {
            float sideways = (camera.WorldToViewport(Node.Position).X * 2) - 1;
            Node.LocalEulerAngles = new Vector3(0, Math.Clamp(sideways, -1, 1) * Degrees, 0);
        }
    }
}
