public static partial class KRTool
{
    /// <summary>
    /// The waypoints are the nodes' Position values whichever space pIsLocal picks; the flag goes
    /// only to the tween.
    /// </summary>
    public static void MoveTo(Node pObject, IEnumerable<Node> pPath, float pTime, Ease pEaseType, bool pIsLocal) =>
        pObject.MoveAlong(pPath.Select(point => point.Position), pTime).Ease(pEaseType).Local(pIsLocal);

    public static void MoveTo(Node pObject, Vector3 pPosition, float pTime, Ease pEaseType, bool pIsLocal) =>
        pObject.MoveTo(pPosition, pTime).Ease(pEaseType).Local(pIsLocal);

    public static void MoveToX(Node pObject, float pX, float pTime, Ease pEaseType, bool pIsLocal) =>
        pObject.MoveToX(pX, pTime).Ease(pEaseType).Local(pIsLocal);

    public static void MoveToY(Node pObject, float pY, float pTime, Ease pEaseType, bool pIsLocal) =>
        pObject.MoveToY(pY, pTime).Ease(pEaseType).Local(pIsLocal);

    public static void MoveToZ(Node pObject, float pZ, float pTime, Ease pEaseType, bool pIsLocal) =>
        pObject.MoveToZ(pZ, pTime).Ease(pEaseType).Local(pIsLocal);

    public static void ScaleTo(Node pObject, Vector3 pScale, float pTime, Ease pEaseType, bool pIsLocal) =>
        pObject.ScaleTo(pScale, pTime).Ease(pEaseType).Local(pIsLocal);

    public static void RotateTo(Node pObject, Vector3 pAngles, float pTime, Ease pEaseType, bool pIsLocal) =>
        pObject.RotateTo(pAngles, pTime).Ease(pEaseType).Local(pIsLocal);

    /// <summary>
    /// Turns the object about Z alone by way of RotateTo, which needs a full vector, so X and Y are
    /// filled in with the angles the object has at the call. With angles (10, 20, 30) and a pZ of
    /// 90, the target is (10, 20, 90).
    /// </summary>
    public static void RotateToZ(Node pObject, float pZ, float pTime, Ease pEaseType, bool pIsLocal)
    {
        // The angles are read in the same space that the tween runs in. Under a turned parent the
        // two sets differ, and mixing them would swing X and Y as well.
        var angles = pIsLocal ? pObject.LocalEulerAngles : pObject.EulerAngles;
        RotateTo(pObject, angles with { Z = pZ }, pTime, pEaseType, pIsLocal);
    }

    /// <summary>The amount counts whole turns: 1 is 360 degrees.</summary>
    public static void RotateBy(Node pObject, Vector3 pAmount, float pTime, Ease pEaseType, bool pIsLocal) =>
        pObject.SpinBy(pAmount, pTime).Ease(pEaseType).Local(pIsLocal);
}
