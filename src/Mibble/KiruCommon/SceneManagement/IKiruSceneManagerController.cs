namespace KiruCommon.SceneManagement;

/// <summary>What a scene manager reports to, and where it gets the shared roots, cameras and recognizers.</summary>
public interface IKiruSceneManagerController
{
    /// <summary>The scene's elements have been initialised.</summary>
    void OnSceneWillEnter(KiruSceneManagerBase pSceneManager);

    /// <summary>Play has begun.</summary>
    void OnSceneDidEnter(KiruSceneManagerBase pSceneManager);

    /// <summary>The out-transitions are about to start.</summary>
    void OnSceneWillExit(KiruSceneManagerBase pSceneManager);

    /// <summary>The scene's elements have been cleaned up.</summary>
    void OnSceneDidExit(KiruSceneManagerBase pSceneManager);

    /// <summary>The scene manager is being destroyed.</summary>
    void OnSceneCleanEnd(KiruSceneManagerBase pSceneManager);

    TapRecognizer GestureTapRecognizer { get; }

    DragRecognizer GestureDragRecognizer { get; }

    PinchRecognizer GesturePinchRecognizer { get; }

    SwipeRecognizer GestureSwipeRecognizer { get; }

    DragRecognizer GestureTwoFingerDragRecognizer { get; }

    FingerDownDetector GestureFingerDownRecognizer { get; }

    FingerUpDetector GestureFingerUpRecognizer { get; }

    Node SceneContentRootTrans { get; }

    Node SceneBackgroundRootTrans { get; }

    Node SceneUIRootTrans { get; }

    Camera SceneMainCamera { get; }

    Camera SceneUICamera { get; }

    bool IsReadyForSceneInit { get; }

    bool IsReadyForScenePlay { get; }

    bool IsReadyForSceneExit { get; }

    bool MusicIsOn { get; set; }
}
