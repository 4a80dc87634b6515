/*
 * Gives scenes their analytics names and their background music. A scene may list several music
 * entries, of which the lookup draws one per call, so callers asking twice need not get the same
 * entry once a list grows beyond one.
 */
using static GameSceneId;

public partial class GameData
{
    /// <summary>The scenes' names in analytics.</summary>
    public readonly IReadOnlyDictionary<GameSceneId, string> mSceneName = new Dictionary<GameSceneId, string>
    {
        [Main] = "Main Scene",
        [Dress] = "DressUp Scene",
        [Feed] = "Feed Scene",
        [Photo] = "Photo Scene",
        [Bedroom] = "Bedroom Scene",
        [Bathroom] = "Bathroom Scene",
        [Clinic] = "Clinic Scene",
        [Park] = "Park Scene",
        [Race] = "Race Scene",
        [Home] = "Home Scene",
        [Select] = "Select Player Scene",
        [Singroom] = "Singing Room Scene",
    };

    /// <summary>
    /// Home is absent on purpose of the lookup's null result: an id without an entry plays through
    /// no default here.
    /// </summary>
    private readonly Dictionary<GameSceneId, GameBgMusicContentInfo[]> mSceneBgMusicResNamess = new()
    {
        [Main] = [new("BGM_001", 1)],
        [Dress] = [new("BGM_005", 1)],
        [Bedroom] = [new("BGM_003", 1)],
        [Race] = [new("BGM_004", 1)],
        [Photo] = [new("BGM_002", 1)],
        [Feed] = [new("BGM_002", 1)],
        [Bathroom] = [new("BGM_002", 1)],
        [Clinic] = [new("BGM_002", 1)],
        [Park] = [new("BGM_002", 1)],
        [Select] = [new("BGM_002", 1)],
        [Singroom] = [new("BGM_002", 1)],
    };

    /// <summary>
    /// An unlisted id, such as Home, or an empty list gives null instead of throwing, so callers
    /// must handle null.
    /// </summary>
    public GameBgMusicContentInfo? BgMusicResourceBySceneID(GameSceneId pSceneId) =>
        mSceneBgMusicResNamess.GetValueOrDefault(pSceneId) is { Length: > 0 } entries ? Dice.Pick(entries) : null;
}
