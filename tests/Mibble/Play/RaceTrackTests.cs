/*
 * Checks the race track's building pieces one at a time, without running the race level. The table
 * tests read the layout and group data straight from a fresh GameRaceBuildTool. The others build a
 * few nodes by hand, add the component under test and, where its work happens over frames, call
 * Step before looking at the result. Nothing is shared between tests except the Entries lookup.
 */
using System.Text.Json.Nodes;

namespace Mibble.Game.Tests;

/// <summary>The track's tables and the small parts that the race level carries.</summary>
public sealed class RaceTrackTests : WorldTest
{
    [Fact]
    public void LayoutsThatEndInAPoolOrABridgeLeaveTheirArcsAsTheyWere()
    {
        var layouts = new GameRaceBuildTool().emptyObject;
        int[] counts = [.. Enumerable.Range(0, 9).Select(key => Entries(layouts, key).Count)];
        // Position in this list is the layout's key, so a changed table shows at once which layout
        // grew or shrank.
        Assert.Equal([7, 1, 8, 7, 1, 6, 8, 10, 1], counts);
        Assert.Equal("[3,0,0,0]", Entries(layouts, 2)[^1]!.ToJsonString());
        // Layout 2 is layout 3's seven entries plus a closing [3,0,0,0]. The entries are cloned
        // because a JsonNode can have only one parent, and adding it to a second array throws.
        Assert.Equal(Entries(layouts, 3).ToJsonString(), new JsonArray([.. Entries(layouts, 2).Take(7).Select(entry => entry!.DeepClone())]).ToJsonString());
        Assert.Equal([2, 2, 1, 1], new[] { 4, 5, 8, 7 }.Select(key => Entries(layouts, key)[^1]![0]!.GetValue<int>()));
        Assert.Null(layouts["9"]);
    }

    [Fact]
    public void TheGroupsHoldAtMostOneLayoutALaneAndTheirWeightsMakeAHundred()
    {
        var tool = new GameRaceBuildTool();
        Assert.Equal(100, tool.mWeightArr.Sum());
        Assert.Equal(Enumerable.Range(0, 13), tool.mModelGroup.Keys.Order());
        Assert.All(tool.mModelGroup.Values, layouts => Assert.InRange(layouts.Count, 1, 3));
        Assert.Equal([0, 1, 1], tool.mModelGroup[1]);
    }

    [Fact]
    public void AGroupSpreadsItsLayoutsOverDistinctLanes()
    {
        // Repeated because a single group could land on distinct lanes by chance. Three lanes
        // suffice, as no group holds more than three layouts.
        for (int trial = 0; trial < 20; trial++)
        {
            var group = new GameRaceBuildTool().CreateModel();
            Step();
            var lanes = group.Children.Select(layout => layout.LocalPosition.X).ToList();
            Assert.Equal(lanes.Count, lanes.Distinct().Count());
            Assert.All(lanes, x => Assert.Contains(x, (float[])[9, 0, -9]));
        }
    }

    [Fact]
    public void AFourthLayoutIsReported()
    {
        var group = new Node("Crowded");
        for (int i = 0; i < 4; i++)
        {
            new Node("Model", group).Add<GameRaceObstacleTag>();
        }

        // Added after its four children, so that they are in place when it counts them. The error
        // text ends with the node's own name.
        group.Add<GameRaceCreateObstaclePos>();
        Step();
        AssertError("err  > 3Crowded");
    }

    [Fact]
    public void TheWindWrapsFromJustBelowTheStartToExactlyOne()
    {
        var streak = new Node("Wind").Add(new MeshRenderer { Mesh = Mesh.Quad, Material = new Material(Shader.Toon) });
        var wind = streak.Node.Add(new GameRaceWindUvEffect { mUvChangeSpeed = 0.5f });
        // Less than one step's movement, so the first step crosses zero and must give exactly 1,
        // not 1 minus the overshoot.
        streak.Material!.TextureOffset = new Vector2(0.005f, 0);
        Step();
        Assert.Equal(new Vector2(1, 0), streak.Material.TextureOffset);
        Step();
        Assert.Equal(1 - (World.StepSeconds * wind.mUvChangeSpeed), streak.Material.TextureOffset.X, 5);
    }

    [Fact]
    public void TheBendReachesTheFirstMaterialOrEveryMaterial()
    {
        var track = new Node("Track");
        var renderer = new Node("Piece", track).Add(new MeshRenderer
        {
            Mesh = Mesh.Quad,
            Materials = [new Material(Shader.Toon), new Material(Shader.Toon)],
        });
        var bend = track.Add<RaceCurvedTool>();
        bend.SetOffsetY(-0.002f);
        // The Y setter leaves the second material at zero. The X setter below writes to both, and
        // carries along the Y that was set before.
        Assert.Equal([new(0, -0.002f, 0, 0), Vector4.Zero], renderer.Materials.Select(material => material.GetVector(Material.BendProperty)));
        bend.SetOffsetX(0.001f);
        Assert.All(renderer.Materials, material => Assert.Equal(new Vector4(0.001f, -0.002f, 0, 0), material.GetVector(Material.BendProperty)));
        Assert.Equal(new Vector4(0.001f, -0.002f, 0, 0), bend.QOffset);
    }

    private static JsonArray Entries(JsonObject layouts, int key) => (JsonArray)layouts[key.ToString(System.Globalization.CultureInfo.InvariantCulture)]!;
}
