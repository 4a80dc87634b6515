namespace KiruCommon.GlobalCommon;

public static partial class KiruGlobalDefs
{
    /// <summary>Where the camera's ray through a screen point reaches the world plane at a z.</summary>
    public static Vector3 GetWorldPos(Camera pCamera, float pScreenX, float pScreenY, float pZ) =>
        MeetPlaneAtZ(pCamera.RayThrough(new Vector2(pScreenX, pScreenY)), pZ);

    public static Vector3 GetWorldPosFromViewport(Camera pCamera, float pViewportX, float pViewportY, float pZ) =>
        MeetPlaneAtZ(pCamera.RayThroughViewport(new Vector2(pViewportX, pViewportY)), pZ);

    /// <summary>The node of the first collider under a screen point, among the layers that the camera draws.</summary>
    public static Node? PickObject(Camera pCamera, float pScreenX, float pScreenY, LayerMask pLayerMask) =>
        Pick(pCamera, pCamera.RayThrough(new Vector2(pScreenX, pScreenY)));

    public static Node? PickObjectFromViewport(Camera pCamera, float pViewportX, float pViewportY, LayerMask pLayerMask) =>
        Pick(pCamera, pCamera.RayThroughViewport(new Vector2(pViewportX, pViewportY)));

    /// <summary>Places a plane before the camera, scaled to the size of the view at that distance times the ratio.</summary>
    public static void AdjustTransformToFillCameraViewArea(Node pTrans, Camera pCamera, float pDistance, float pFillRatio)
    {
        pTrans.Position = pCamera.ScreenToWorld(CenterPixel(pCamera).WithZ(pDistance));
        pTrans.Rotation = pCamera.Node.Rotation;
        float distance = Vector3.Distance(pTrans.Position, pCamera.Node.Position);
        float height = distance * MathF.Tan(pCamera.FieldOfView * Maths.ToRadians / 2) * 2 * pFillRatio;
        pTrans.LocalScale = new Vector3(height * pCamera.Aspect, height, 1);
    }

    internal static Vector2 CenterPixel(Camera pCamera) =>
        new((int)pCamera.PixelRect.Width / 2, (int)pCamera.PixelRect.Height / 2);

    private static Vector3 MeetPlaneAtZ(Ray pRay, float pZ) => pRay.At((pZ - pRay.Origin.Z) / pRay.Direction.Z);

    private static Node? Pick(Camera pCamera, Ray pRay) =>
        Physics.CastRay(pRay, out var hit, layers: pCamera.Layers) ? hit.Node : null;
}
