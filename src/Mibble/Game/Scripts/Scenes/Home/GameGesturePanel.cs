using KiruCommon.SceneManagement;

/// <summary>A row of icons for the gestures that a scene accepts; each leaves once the player has used its gesture.</summary>
public class GameGesturePanel : Component
{
    private const float SlideSeconds = 1;

    public KiruGestureType[] gestureTypes = [];

    /// <summary>The icon of each of <see cref="gestureTypes"/>, in the same order.</summary>
    public Node[] gestureIconTranses = [];

    public float gestureIconSpacing = 110;

    private Dictionary<KiruGestureType, Node>? mGestureIconMaps;
    private Vector3? mHomePosition;

    public Dictionary<KiruGestureType, Node> GestureIconMaps =>
        mGestureIconMaps ??= gestureTypes.Zip(gestureIconTranses).ToDictionary();

    /// <summary>Shows the icons of the given gestures and no others.</summary>
    public void ResetShowedGestureTypes(KiruGestureType[]? pGestureTypes)
    {
        Array.ForEach(gestureIconTranses, icon => icon.Active = false);
        foreach (KiruGestureType type in pGestureTypes ?? [])
        {
            GestureIconMaps.GetValueOrDefault(type)?.Active = true;
        }

        ResetGestureIconPositions();
    }

    /// <summary>Moves the row to a scene's place for it, or back to where the panel was authored when there is none.</summary>
    public void Place(GestureHintsPlace? pPlace)
    {
        mHomePosition ??= Node.LocalPosition;
        Node.LocalPosition = pPlace == null ? mHomePosition.Value : new Vector3(pPlace.at, mHomePosition.Value.Z);
        Node.LocalScale = new Vector3(pPlace?.scale ?? 1);
    }

    public void HideGestureIcon(KiruGestureType pGestureType)
    {
        if (GestureIconMaps.GetValueOrDefault(pGestureType) is { Active: true } icon)
        {
            icon.Active = false;
            ResetGestureIconPositions();
        }
    }

    /// <summary>Slides the visible icons together, from the left.</summary>
    public void ResetGestureIconPositions()
    {
        // An older slide could outlast one that finds its icon in place already, and leave the icon in the wrong slot.
        StopAllRoutines();
        float x = 0;
        foreach (Node icon in gestureIconTranses.Where(icon => icon.Active))
        {
            StartRoutine(MoveGestureIcon(icon, new Vector3(x, 0, 0)));
            x += gestureIconSpacing;
        }
    }

    private static IEnumerator<Wait> MoveGestureIcon(Node pGestureIconTrans, Vector3 pPos)
    {
        float elapsed = 0;
        while (elapsed < SlideSeconds && pGestureIconTrans.LocalPosition != pPos)
        {
            yield return Wait.EndOfFrame;
            elapsed += Time.Delta;
            pGestureIconTrans.LocalPosition = Maths.Lerp(pGestureIconTrans.LocalPosition, pPos, elapsed / SlideSeconds);
        }

        pGestureIconTrans.LocalPosition = pPos;
    }
}
