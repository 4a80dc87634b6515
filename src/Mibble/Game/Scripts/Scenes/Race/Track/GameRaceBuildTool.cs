/*
 * Turns weighted random draws into obstacle nodes. The constructor fills two tables: mModelGroup
 * maps a group key to layout numbers, and emptyObject maps a layout number to rows of template
 * tag, x, y and z. CreateModel draws a group key, has CreateModelByJson build a node for each of
 * its layouts, and adds the component that deals with lanes. GameRaceBuilder asks for one such
 * group per slot on a track piece.
 */
using System.Globalization;
using System.Text.Json.Nodes;

/// <summary>Makes obstacle groups: a group key drawn by weight names up to three layouts, each a small JSON table of obstacles.</summary>
public class GameRaceBuildTool : Component
{
    /// <summary>Seven radishes arching over a pool.</summary>
    public const string JumpDataString =
        "[[0,0,3,-45.810001373291],[0,0,11,-28.1700019836426],[0,0,15.8000001907349,-14.1000022888184],[0,0,17.3999996185303,0],[0,0,15.8000001907349,15.129997253418],[0,0,9.65999984741211,29.1399955749512],[0,0,3,43.6700019836426]]";

    /// <summary>Nine radishes along the high jump of a flower.</summary>
    public const string FlowerJumpDataString =
        "[[0,0,5,0],[0,0,15.0799999237061,17.5],[0,0,25.4300003051758,36.189998626709],[0,0,31.3899993896484,53.9900016784668],[0,0,32.9099998474121,72.2399978637695],[0,0,30.0900001525879,90.4199981689453],[0,0,22.8899993896484,108.25],[0,0,11.3099994659424,126.360000610352],[0,0,5,144.449996948242]]";

    /// <summary>Seven radishes along a jump from a bridge's end.</summary>
    public const string BridgeJumpDataString =
        "[[0,0,11.3900003433228,16.6800003051758],[0,0,19.3899993896484,33.3600006103516],[0,0,24.1900005340576,47.0500011444092],[0,0,25.7299995422363,60.439998626709],[0,0,24.1399993896484,74.2299995422363],[0,0,18.0200004577637,88.1500015258789],[0,0,8.88000011444092,101.559997558594]]";

    /// <summary>Five radishes along a bridge's deck.</summary>
    public const string BridgeDataString =
        "[[0,0.00199317932128906,13.3943824768066,-22.9490966796875],[0,0.00215244293212891,13.3943824768066,-11.6673583984375],[0,0.00221538543701172,13.3943824768066,0],[0,0.00223827362060547,13.3943824768066,11.4012451171875],[0,0.00224781036376953,13.3943824768066,24.611328125]]";

    /// <summary>
    /// Offsets along the track, 30 apart and centred on the layout, so the row is 180 long.
    /// </summary>
    private static readonly float[] RowOfRadishes = [-90, -60, -30, 0, 30, 60, 90];
    private const float RowHeight = 5;

    public Template? ModelFlower;
    public Template? ModelBridge;
    public Template? ModelWaterPool;
    public Template? ModelRadish;

    /// <summary>The layouts, by keys "0" to "8".</summary>
    public JsonObject emptyObject = [];

    /// <summary>The chances of the group keys 0 to 12, out of 100.</summary>
    public int[] mWeightArr = [9, 10, 9, 10, 10, 10, 6, 6, 6, 6, 6, 6, 6];

    public Dictionary<int, List<int>> mModelGroup = [];

    public GameRaceBuildTool()
    {
        InitModelGroup();
        PackJson();
    }

    /// <summary>
    /// These values are the first number of each row in the JSON strings above, so renumbering them
    /// would change what those strings build.
    /// </summary>
    public enum RaceMoldTag
    {
        Model_Radish = 0,
        Model_Flower = 1,
        Model_Bridge = 2,
        Model_WaterPool = 3,
    }

    /// <summary>
    /// The key is also the index of its weight in mWeightArr, so a new group needs a weight at the
    /// same position. Numbers may repeat: key 1 gives one row of radishes and two separate pools.
    /// </summary>
    public void InitModelGroup() => mModelGroup = new()
    {
        [0] = [0],
        [1] = [0, 1, 1],
        [2] = [2, 1, 1],
        [3] = [3, 1, 1],
        [4] = [2],
        [5] = [0, 4, 4],
        [6] = [5],
        [7] = [1, 6],
        [8] = [4, 5],
        [9] = [1, 7],
        [10] = [4, 7],
        [11] = [0, 8],
        [12] = [7, 1, 1],
    };

    public void PackJson()
    {
        var row = new JsonArray();
        foreach (float z in RowOfRadishes)
        {
            row.Add(PackArray((int)RaceMoldTag.Model_Radish, 0, RowHeight, z));
        }

        // Even a single obstacle is wrapped in an outer array, as in [[3,0,0,0]] for layout 1,
        // because CreateModelByJson loops over rows.
        emptyObject = new JsonObject
        {
            ["0"] = row,
            ["1"] = new JsonArray(Pool()),
            ["2"] = Arc(JumpDataString, Pool()),
            ["3"] = Arc(JumpDataString),
            ["4"] = new JsonArray(Bridge()),
            ["5"] = Arc(BridgeDataString, Bridge()),
            ["6"] = Arc(BridgeJumpDataString, Bridge()),
            ["7"] = Arc(FlowerJumpDataString, Flower()),
            ["8"] = new JsonArray(Flower()),
        };

        // Local functions rather than shared variables: a JSON node can have one parent, and
        // adding the same array to a second layout would throw.
        JsonArray Pool() => PackArray((int)RaceMoldTag.Model_WaterPool, 0, 0, 0);
        JsonArray Bridge() => PackArray((int)RaceMoldTag.Model_Bridge, 0, 0, 0);
        JsonArray Flower() => PackArray((int)RaceMoldTag.Model_Flower, 0, 0, 0);
    }

    public static JsonArray PackArray(int pTag, float pX, float pY, float pZ) => [pTag, pX, pY, pZ];

    /// <summary>One obstacle group: a key by weight, its layouts, and the lanes they will take.</summary>
    public Node CreateModel()
    {
        var group = new Node("ModelArray");
        int key = KRTool.RandomByWeight(mWeightArr);
        foreach (int layout in mModelGroup[key])
        {
            CreateModelByJson(layout).SetParent(group, keepWorldPose: false);
        }

        // Added after the loop, when the layouts are already children of the group.
        group.Add<GameRaceCreateObstaclePos>();
        return group;
    }

    /// <summary>
    /// Takes a layout number from 0 to 8, not a group key, and returns the bare layout without the
    /// lane component.
    /// </summary>
    public Node CreateModel(int pKey) => CreateModelByJson(pKey);

    public Node CreateModelByJson(int pKey)
    {
        var layout = new Node("Model");
        layout.Add<GameRaceObstacleTag>();
        // An unknown number gives an empty, tagged node instead of an exception.
        if (emptyObject[pKey.ToString(CultureInfo.InvariantCulture)] is not JsonArray entries)
        {
            return layout;
        }

        foreach (var entry in entries.OfType<JsonArray>())
        {
            var template = GetModelByIndex((int)Number(entry, 0));
            // An obstacle whose template is not assigned is left out, and the rest of the layout
            // is still built.
            if (template != null)
            {
                KRTool.LoadSceneObject(template, layout, new Vector3(Number(entry, 1), Number(entry, 2), Number(entry, 3)));
            }
        }

        return layout;
    }

    /// <summary>
    /// The fallback covers Model_Radish and also any tag outside the enum.
    /// </summary>
    public Template? GetModelByIndex(int pTag) => (RaceMoldTag)pTag switch
    {
        RaceMoldTag.Model_WaterPool => ModelWaterPool,
        RaceMoldTag.Model_Bridge => ModelBridge,
        RaceMoldTag.Model_Flower => ModelFlower,
        _ => ModelRadish,
    };

    // Each layout owns its entries, so adding a pool after an arc leaves the arc's own table as it was.
    private static JsonArray Arc(string pArc, JsonArray? pLast = null)
    {
        var entries = (JsonArray)JsonNode.Parse(pArc)!;
        if (pLast != null)
        {
            entries.Add(pLast);
        }

        return entries;
    }

    /// <summary>
    /// Rows from PackArray hold ints and floats, whereas parsed rows hold JSON elements. Going
    /// through text reads both alike, where asking an int value for a float would throw. The
    /// invariant culture keeps the point as the decimal sign.
    /// </summary>
    private static float Number(JsonArray pEntry, int pIndex) =>
        float.Parse(pEntry[pIndex]!.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture);
}
