using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mibble.Engine;

/// <summary>What a parent or a developer may put into settings.json. The defaults keep the game off the network.</summary>
public sealed record Settings
{
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Lets letter keys reach the game's development shortcuts.</summary>
    public bool DevelopmentKeys { get; init; }

    /// <summary>Makes the advertising placements and rewarded videos show a stand-in card.</summary>
    public bool Placements { get; init; }

    /// <summary>The studio's app index, from which the app shelf takes its icons.</summary>
    public string AppIndexAddress { get; init; } = "";

    /// <summary>The store's app-details page; a package's id is added as the query key "id".</summary>
    public string StoreAppAddress { get; init; } = "";

    public string StoreDeveloperAddress { get; init; } = "";

    public string AmazonDeveloperAddress { get; init; } = "";

    public string SocialAppAddress { get; init; } = "";

    public string SocialWebAddress { get; init; } = "";

    /// <summary>Empty means the page that ships with the game.</summary>
    public string PrivacyPolicyAddress { get; init; } = "";

    /// <summary>Empty means the page that ships with the game.</summary>
    public string TermsOfUseAddress { get; init; } = "";

    /// <summary>The schemes besides http and https that a store link may have.</summary>
    public IReadOnlyList<string> StoreSchemes { get; init; } = [];

    /// <summary>The store's public key, handed to the expansion-file downloader.</summary>
    public string StorePublicKey { get; init; } = "";

    /// <summary>Whether an address from outside may go to the system's opener: only web and store links.</summary>
    public bool AllowsLink(string? address) =>
        WebRequest.IsWebAddress(address)
        || (address?.Split(':', 2) is [var scheme, _] && StoreSchemes.Contains(scheme, StringComparer.OrdinalIgnoreCase));

    /// <summary>Reads a settings file. A missing file gives the defaults; a broken one a warning and the defaults.</summary>
    public static Settings Load(string path)
    {
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize<Settings>(File.ReadAllText(path), Format) ?? throw new JsonException("It is null.")
                : new();
        }
        catch (Exception fault) when (fault is JsonException || FileFault.Is(fault))
        {
            Log.Warning($"The settings in {path} cannot be used, so the defaults apply: {fault.Message}");
            return new();
        }
    }
}
