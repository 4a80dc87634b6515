// What the SDK asks of the game while one of its screens is up.
public sealed partial class KiruAdRewardController
{
    private readonly Dictionary<EventCamera, (bool Touch, bool Mouse)> mBlockedCameras = [];

    // The music switch as the first pause found it; null while no pause is in force.
    private bool? recordMusicIsOn;

    private static bool MusicIsOn
    {
        get => GameMainController.SharedController.MusicIsOn;
        set => GameMainController.SharedController.MusicIsOn = value;
    }

    private void OnPauseGameMusicEvent(bool pPauseMusic)
    {
        if (pPauseMusic)
        {
            recordMusicIsOn ??= MusicIsOn;
            MusicIsOn = false;
        }
        else if (recordMusicIsOn is { } wasOn)
        {
            recordMusicIsOn = null;
            MusicIsOn = wasOn;
        }

        Log.Info("OnPauseGameMusicEvent " + pPauseMusic);
    }

    private void OnBlockTouchesEvent(bool pBlock)
    {
        Log.Info("OnBlockTouchesEvent " + pBlock);
        if (pBlock)
        {
            foreach (var camera in EventCamera.All)
            {
                mBlockedCameras.TryAdd(camera, (camera.TakesTouch, camera.TakesMouse));
                camera.TakesTouch = camera.TakesMouse = false;
            }

            return;
        }

        // Each camera gets back what it had: one that the game had switched off must stay off.
        foreach (var (camera, before) in mBlockedCameras)
        {
            (camera.TakesTouch, camera.TakesMouse) = before;
        }

        mBlockedCameras.Clear();
    }

    private void OnPlaySoundEvent(SoundClip? pAudioClip)
    {
        if (pAudioClip is null)
        {
            return;
        }

        Log.Info("OnPlaySoundEvent " + pAudioClip.Name);
        var source = Node.GetOrAdd<SoundSource>();
        source.Clip = pAudioClip;
        source.Play();
    }
}
