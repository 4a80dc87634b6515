/*
 * Checks that the sound named for each GameAudioType and the music named for each GameSceneId
 * exist as SoundClip resources; a null or empty name, or a scene without a music record, stands
 * for no sound and passes.
 */
namespace Mibble.Workbench;

internal sealed partial class Inspection
{
    /// <summary>The game passes over a missing sound in silence, so nothing else would tell.</summary>
    public void InspectSoundTables()
    {
        foreach (var type in Enum.GetValues<GameAudioType>())
        {
            Inspect($"sound {type}", () => RequireSound(GameAudioData.SharedData.GetAudioName(type)));
        }

        foreach (var scene in Enum.GetValues<GameSceneId>())
        {
            Inspect($"music of {scene}", () => RequireSound(GameData.SharedData.BgMusicResourceBySceneID(scene)?.BgMusicName));
        }
    }

    private void RequireSound(string? name) =>
        Require(string.IsNullOrEmpty(name) || Resources.Exists<SoundClip>(name), $"there is no sound '{name}'");
}
