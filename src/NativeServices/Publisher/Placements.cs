namespace Mibble.NativeServices;

/// <summary>One of the publisher's advertising services, by the names of its methods and of its messages.</summary>
internal sealed record PlacementKind(string Getter, string Loaded, string? Shown, string Closed)
{
    public string Show { get; init; } = "show";

    public string IsReady { get; init; } = "isReady";

    /// <summary>The card that stands in for what the publisher would show.</summary>
    public string Card { get; init; } = "native_placement";

    /// <summary>A rewarded video plays anywhere, not only at the configured locations.</summary>
    public bool Rewards { get; init; }
}

/// <summary>Never ready, unless the settings ask for placements: then each shows the stand-in card, one at a time.</summary>
internal sealed class Placements
{
    public static readonly PlacementKind[] Kinds =
    [
        new("getInterstitials", "OnInterstitialLoaded", "OnInterstitialShown", "OnInterstitialClosed"),
        new("getCrossPromotion", "OnCrossPromotionReady", "OnCrossPromotionShown", "OnCrossPromotionClosed"),
        new("getPromotion", "OnPromotionLoaded", null, "OnPromotionClosed") { Show = "showStand", IsReady = "isStandReady", Card = "native_placement_stand" },
        new("getRewardedAds", "OnRewardedAdsReady", "OnRewardedAdsShown", "OnRewardedAdsClosed") { Rewards = true },
    ];

    private List<string> locations = [];
    private bool isReady;

    public JavaObject ServiceFor(PlacementKind kind) => new JavaObject()
        .Define(kind.IsReady, () => isReady)
        .Define(kind.Show, (string location) => Show(kind, location));

    /// <summary>Takes the configured locations and tells the game whether there is anything to show.</summary>
    public void Load(List<string> configured)
    {
        locations = configured;
        isReady = Device.Settings.Placements;
        var state = Json.WriteObject(("loaded", isReady), ("error", isReady ? "" : "placements are switched off"));
        foreach (var kind in Kinds)
        {
            JavaBridge.Send(Receivers.Plugins, kind.Loaded, state);
        }
    }

    private bool Show(PlacementKind kind, string location)
    {
        if (!isReady || !(kind.Rewards || locations.Contains(location)))
        {
            return false;
        }

        isReady = false;
        if (kind.Shown is not null)
        {
            JavaBridge.Send(Receivers.Plugins, kind.Shown);
        }

        SystemScreen.Show(kind.Card, _ =>
        {
            JavaBridge.Send(Receivers.Plugins, kind.Closed, kind.Rewards ? Json.WriteObject(("shouldReward", true)) : "{}");

            // Only once the close has arrived: before that it would be taken for the close of the next show.
            World.Current.Post(() => isReady = true);
        });
        return true;
    }
}
