/*
 * Checks that names used in code and in the game's data tables lead to something that exists:
 * resources, clips, sprites and texts. InspectCodeNames takes its names from CodeNames, while
 * InspectGameTables walks the object graph under GameData.SharedData by reflection; both end in
 * the Require methods, which add to Faults. Each then hands the faults it added to
 * SetAsideAwaited, which moves those of unfinished scenes to Awaiting. The sets of known names are
 * built on first use and shared by both checks.
 */
using System.Collections;
using System.Reflection;
using KiruCommon.GlobalCommon;

namespace Mibble.Workbench;

internal sealed partial class Inspection
{
    private const string PetTemplate = "pet";

    /// <summary>Names that the code asks for without counting on them, each with the reason.</summary>
    private static readonly Dictionary<string, string> Optional = [];

    /// <summary>
    /// Names of scenes that are still being made, by a part of the fault and the scene's manager: while there is no such
    /// manager, a missing one is listed as awaited rather than as a fault.
    /// </summary>
    private static readonly (string Fault, string Manager)[] Awaited =
    [
        ("GameData.mButtonAniData[Park_", "scene_manager_park"),
        ("GameData.mCharaterAni_Park_", "scene_manager_park"),
        ("GameData.mCharaterAni_P_B_", "scene_manager_park"),
        ("'scene_manager_park'", "scene_manager_park"),
        ("GameData.CharaterAni_Singroom_", "scene_manager_singroom"),
        ("'scene_manager_singroom'", "scene_manager_singroom"),
        ("'scene_manager_photo'", "scene_manager_photo"),
    ];

    /// <summary>
    /// The first three are filled by the properties below on first use and then kept, so resources
    /// added later go unseen. InspectTables sets petClips itself, before the walk that reads it.
    /// </summary>
    private Dictionary<string, TextTable>? texts;
    private HashSet<string>? sprites;
    private HashSet<string>? clips;
    private Func<string, bool>? petClips;

    /// <summary>Every name that the code passes as it stands to a call that loads or shows something.</summary>
    public void InspectCodeNames(Assembly assembly, Func<Type, bool>? include = null)
    {
        // Marks where this run's faults begin, so that earlier ones are not examined for setting
        // aside.
        int faults = Faults.Count;
        foreach (var named in CodeNames.In(assembly, include).Where(named => named.Name.Length > 0 && !Optional.ContainsKey(named.Name)))
        {
            Inspect(named.Place, () => RequireNamed(named));
        }

        SetAsideAwaited(faults);
    }

    /// <summary>Missing names of scenes still being made, with the reason.</summary>
    public List<string> Awaiting { get; } = [];

    /// <summary>The game's tables of pet animations, props and pictures, entry by entry.</summary>
    public void InspectGameTables()
    {
        int faults = Faults.Count;
        InspectTables();
        SetAsideAwaited(faults);
    }

    private void SetAsideAwaited(int from)
    {
        // The range is a copy, so Faults can shrink while the loop runs.
        foreach (string fault in Faults[from..].ToList())
        {
            // Without a match Array.Find returns a default tuple whose Manager is null, which the
            // pattern rejects. A fault that contains 'scene_manager_photo' in quotes moves to
            // Awaiting only until a template of that name exists; from then on it stays a fault.
            if (Array.Find(Awaited, awaited => fault.Contains(awaited.Fault, StringComparison.Ordinal)) is { Manager: { } manager }
                && !Resources.Exists<Template>(manager))
            {
                Faults.Remove(fault);
                Awaiting.Add($"{fault} (until there is a {manager})");
            }
        }
    }

    private void InspectTables()
    {
        petClips = PlayerOf(PetTemplate);
        // Objects are compared by reference, so cycles end, yet two separate records with equal
        // contents are both walked. A shared object is checked once, under the path that reaches
        // it first.
        Walk(GameData.SharedData, nameof(GameData), new HashSet<object>(ReferenceEqualityComparer.Instance), petClips);
        foreach (var (kitty, sprite) in GameData.SharedData.SelectKittyButtonNames)
        {
            Inspect($"{nameof(GameData)}.{nameof(GameData.SelectKittyButtonNames)}[{kitty}]", () => RequireSprite(sprite));
        }
    }

    /// <summary>
    /// The path grows with each step and becomes the subject of a fault, such as
    /// GameData.mButtonAniData[key].SceneObjectName; the entries of Awaited match on it. hasClip
    /// tells which clips can be played at this depth.
    /// </summary>
    private void Walk(object record, string path, HashSet<object> seen, Func<string, bool> hasClip)
    {
        if (!seen.Add(record))
        {
            return;
        }

        switch (record)
        {
            case KiruRoleIdleAnimData animation:
                Inspect(path, () => RequireClip(animation.AnimName, hasClip, PetTemplate));
                return;
            case KRAniData animation:
                Inspect(path, () => RequireClip(animation.mAniName, hasClip, "its template"));
                return;
            case KRButtonAniData or KRBedroomAniData:
                // The two types are matched together, so the value is read by reflection; both
                // need a public string property of this name.
                string template = (string)record.GetType().GetProperty(nameof(KRButtonAniData.SceneObjectName))!.GetValue(record)!;
                Inspect($"{path}.{nameof(KRButtonAniData.SceneObjectName)}", () => RequireName(template, NameKind.Resource, typeof(Template)));
                // From here down, clips are sought on the scene object's own template. If that is
                // missing, each clip is accepted, so that one missing template doesn't also
                // produce a fault for every clip.
                hasClip = Resources.Exists<Template>(template) ? PlayerOf(template) : _ => true;
                break;
        }

        foreach (var field in record.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // The backing field of an auto-property carries the property's name between angle
            // brackets. The name is cut out for the path, and attributes are read from the
            // property; one that isn't public is not found, and the field serves instead.
            string name = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
            var member = field.Name.StartsWith('<') ? record.GetType().GetProperty(name) ?? (MemberInfo)field : field;
            var value = field.GetValue(record);
            // Animations in this field are looked up on the pet, even below a scene object that
            // has switched hasClip to its own template.
            var inner = field.Name == nameof(KRButtonAniData.mAnimation_Charactor) ? petClips! : hasClip;
            if (value is string text && member.GetCustomAttribute<NameAttribute>() is not null)
            {
                Inspect($"{path}.{name}", () => RequireName(text, KindOf(member.GetCustomAttribute<NameAttribute>()!), ResourceTypeOf(member)));
            }
            else if (value is IDictionary dictionary)
            {
                // Dictionaries are enumerable too, so they must be tested before the next branch
                // for the path to show the key and not an index.
                foreach (DictionaryEntry entry in dictionary)
                {
                    WalkValue(entry.Value, $"{path}.{name}[{entry.Key}]", seen, inner);
                }
            }
            else if (value is IEnumerable items and not string)
            {
                int index = 0;
                foreach (object? item in items)
                {
                    WalkValue(item, $"{path}.{name}[{index++}]", seen, inner);
                }
            }
            else
            {
                WalkValue(value, $"{path}.{name}", seen, inner);
            }
        }
    }

    private void WalkValue(object? value, string path, HashSet<object> seen, Func<string, bool> hasClip)
    {
        // Only objects of classes from the game data's assembly are entered. This keeps the walk
        // out of library types, and strings without a name attribute end here.
        if (value is not null && !value.GetType().IsValueType && value.GetType().Assembly == typeof(GameData).Assembly)
        {
            Walk(value, path, seen, hasClip);
        }
    }

    private static NameKind KindOf(NameAttribute attribute) => attribute switch
    {
        SpriteNameAttribute => NameKind.Sprite,
        TextKeyAttribute => NameKind.Text,
        _ => NameKind.Resource,
    };

    /// <summary>
    /// Null when the attribute gives no type; RequireName then has nothing to check for a resource.
    /// </summary>
    private static Type? ResourceTypeOf(MemberInfo member) => member.GetCustomAttribute<ResourceNameAttribute>()?.Type;

    /// <summary>Whether a template's clip players can play a clip.</summary>
    private static Func<string, bool> PlayerOf(string template)
    {
        var root = Studio.TemplateOf(template).InstantiateDormant();
        // ToList must run before the copy is destroyed, as the returned function is called later
        // and may rely only on the collected names and folders.
        var players = root.GetAllInChildren<ClipPlayer>(includeInactive: true)
            .Select(player => (Clips: player.Clips.Select(clip => clip.ShortName).ToHashSet(), player.Folder))
            .ToList();
        root.DestroyNow();
        // A clip counts if a player lists it by short name, or if it can be loaded from that
        // player's folder: folder A and clip Run need the resource A/Run.
        return clip => players.Any(player =>
            player.Clips.Contains(clip) || (player.Folder.Length > 0 && Resources.Exists<AnimationClip>($"{player.Folder}/{clip}")));
    }

    private void RequireClip(string clip, Func<string, bool> hasClip, string owner) =>
        Require(hasClip(clip), $"{owner} has no clip '{clip}'");

    private void RequireNamed(NamedInCode named)
    {
        // With a list of names, each one must exist. Otherwise the name is a pattern, and one
        // known name that fits is enough.
        if (named.Names is { } names)
        {
            foreach (string name in names)
            {
                RequireName(name, named.Kind, named.Type);
            }

            return;
        }

        // Null means that there is nothing to compare with, as for a generic type parameter, and
        // passes. For texts only keys present in every table count; with no tables Aggregate
        // throws, which Inspect turns into a fault.
        var known = named.Kind switch
        {
            NameKind.Resource when named.Type is { IsGenericParameter: false } type => Resources.Shelf.Names(type),
            NameKind.Clip => Clips,
            NameKind.Sprite => Sprites,
            NameKind.Text => Texts.Values.Select(table => table.Keys).Aggregate((all, keys) => all.Intersect(keys)),
            _ => null,
        };
        Require(known?.Any(named.Fits) ?? true, $"nothing is named like '{named.Name}'");
    }

    /// <summary>
    /// Keeps what follows the last slash, so pet/Run becomes Run; without a slash the index is -1 +
    /// 1 = 0 and the whole name stays.
    /// </summary>
    private HashSet<string> Clips => clips ??= [.. Resources.Names<AnimationClip>().Select(clip => clip[(clip.LastIndexOf('/') + 1)..])];

    /// <summary>
    /// Each sprite is entered twice, bare and with its atlas in front, so either form is found.
    /// </summary>
    private HashSet<string> Sprites => sprites ??= [.. Resources.Names<Atlas>().SelectMany(atlas =>
        Resources.Load<Atlas>(atlas)!.SpriteNames.SelectMany(sprite => new[] { sprite, $"{atlas}/{sprite}" }))];

    private Dictionary<string, TextTable> Texts =>
        texts ??= Resources.Names<TextTable>().ToDictionary(table => table, table => Resources.Load<TextTable>(table)!);

    private void RequireName(string name, NameKind kind, Type? type)
    {
        // A resource whose type is null or a generic parameter matches no case and passes
        // unchecked.
        switch (kind)
        {
            case NameKind.Resource when type is { IsGenericParameter: false }:
                Require(Resources.Shelf.Contains(type, name), $"there is no {type.Name} '{name}'");
                break;
            case NameKind.Clip:
                Require(Clips.Contains(name), $"no clip is named '{name}'");
                break;
            case NameKind.Sprite:
                RequireSprite(name);
                break;
            case NameKind.Text:
                RequireText(name);
                break;
        }
    }

    /// <summary>
    /// An empty name means no picture and passes.
    /// </summary>
    private void RequireSprite(string name) => Require(name.Length == 0 || Sprites.Contains(name), $"no sprite is named '{name}'");

    /// <summary>A text in every language; a text that names a picture in one language names one in all.</summary>
    private void RequireText(string key)
    {
        var found = Texts.ToDictionary(table => table.Key, table => table.Value.Find(key));
        var lacking = found.Where(text => string.IsNullOrWhiteSpace(text.Value)).Select(text => text.Key).ToList();
        // The count is tested as well because without tables nothing would be lacking and the key
        // would pass.
        Require(lacking.Count == 0 && found.Count > 0, $"the text '{key}' is missing in {string.Join(", ", lacking)}");
        if (found.Values.Any(text => text is not null && Sprites.Contains(text)))
        {
            // One text that is a sprite name marks the key as a picture, so each other language
            // must name a sprite too. Empty texts are left out, having been reported above.
            foreach (var (language, text) in found.Where(text => text.Value is { Length: > 0 } && !Sprites.Contains(text.Value)))
            {
                Report($"the picture '{text}' of '{key}' in {language} is missing");
            }
        }
    }
}
