namespace Mibble.Content;

/// <summary>The stage on which the six pets wait to be chosen: a pedestal and an arch for each, under bunting.</summary>
public static class SelectStage
{
    /// <summary>Where each pet stands along x, as the scene places them.</summary>
    private static readonly float[] Places = [45, 27, 9, -9, -27, -45];

    private static readonly string[] Colors = ["#ffc2d9", "#ffe08a", "#b8ecc4", "#a9dcff", "#dcc8ff", "#ffcfa8"];

    private const float WallZ = -24;

    /// <summary>The floor lies this far below the pets' feet, which stand on the pedestals' tops.</summary>
    private const float FloorY = -1.22f;

    [Recipe("select_stage")]
    public static Figure Stage()
    {
        var floor = Solid.Tiles(170, 60, 34, 12, (column, row) => (column + row) % 2 == 0 ? "#fffaff" : "#e4d8ff", "#d3c4f7", gap: 0.2f)
            .FaceUp().At(0, FloorY, -5) + Solid.Box(172, 4, 62).On(y: FloorY - 4.1f).At(0, 0, -5).Paint("#f7d6e6");
        var wall = Solid.Panel(176, 70, 8, 6).Paint("#ffd9ec", "#e9dcff").At(0, 28, WallZ)
            + Solid.Pattern(Solid.Flat(Contour.Star(0.9f)).Paint("#fff6fb"), 176, 70, 22, 12).At(0, 28, WallZ)
            + Solid.Box(176, 3, 2).At(0, FloorY + 1.5f, WallZ + 1).Paint("#f4b9d4");
        var stage = floor + wall;
        foreach (var (x, index) in Places.Select((x, index) => (x, index)))
        {
            stage += Pedestal(Colors[index]).At(x, 0, 0.5f) + Arch(Colors[index]).At(x, FloorY, WallZ + 0.4f);
        }

        foreach (float x in new[] { 54, 36, 18, 0, -18, -36, -54 })
        {
            stage += Column().At(x, FloorY, WallZ + 3);
        }

        // Each bunch is a node of its own, so that only the two beside the pet in view are drawn.
        var figure = new Figure(stage + Bunting());
        foreach (var (x, index) in new float[] { 54, 36, 18, 0, -18, -36, -54 }.Select((x, index) => (x, index)))
        {
            figure.Add($"Balloons {index + 1}", Balloons().At(x, FloorY, -3));
        }

        return figure;
    }

    /// <summary>A bunch of three balloons tied to a little weight, to stand in the gap between two pedestals.</summary>
    private static Solid Balloons()
    {
        var weight = Solid.Cylinder(0.9f, 0.9f, sides: 12).On().Paint("#ffd45e").Gloss(0.6f) + Solid.Shadow(1.6f, 1.6f);
        (Vector3 Top, string Color)[] balloons = [(new(-1.4f, 13, -0.5f), "#ff8fb8"), (new(1.3f, 14.2f, 0), "#7cc4ff"), (new(0, 15.8f, -1), "#ffd45e")];
        var bunch = weight;
        foreach (var (top, color) in balloons)
        {
            bunch += Solid.Tube([new(0, 0.9f, 0), (top * 0.5f) + new Vector3(0.3f, 0, 0), top - new Vector3(0, 1.9f, 0)], 0.06f).Paint("#ffffff")
                + Solid.Ball(1.5f, 1.8f, 1.5f, 18).At(top).Paint(color).Gloss(0.8f)
                + Solid.Cone(0.3f, 0.4f).Turn(x: 180).At(top - new Vector3(0, 1.7f, 0)).Paint(color);
        }

        return bunch;
    }

    private static Solid Pedestal(string color) =>
        Solid.Cylinder(7.2f, 1.3f, sides: 28).On(y: FloorY).Paint(color, "#ffffff")
        + Solid.Torus(7.2f, 0.35f, sides: 28).At(0, FloorY + 1.2f, 0).Paint("#ffd45e").Gloss(0.8f)
        + Solid.Flat(Contour.Circle(5.4f, 28)).FaceUp().At(0, FloorY + 1.32f, 0).Paint(((Paint)color).Lighter()).Matte()
        + Solid.Shadow(8.5f, 8.5f, 0.18f).At(0, FloorY + 0.02f, 0);

    private static Solid Arch(string color)
    {
        var frame = Solid.Extrude(Contour.Arch(19, 30), 0.8f).On().Paint("#ffffff");
        var window = Solid.Flat(Contour.Arch(16, 28)).Paint("#bfe8ff", "#eaf8ff").At(0, 0, 0.45f).Matte();
        var cloud = Solid.Flat(Contour.Blob((-3, 0), (-1.6f, 1.4f), (0, 2), (1.8f, 1.5f), (3, 0))).Paint("#ffffff").Matte();
        var star = Solid.Extrude(Contour.Star(2.2f), 0.6f).Paint("#ffd45e").Gloss(0.8f).At(0, 31.5f, 0.6f);
        return frame + window + cloud.At(-3, 19, 0.5f) + cloud.Scale(0.7f).At(3.5f, 14, 0.5f)
            + Solid.Flat(Contour.Arch(16, 28)).Scale(1, 0.06f, 1).At(0, 0, 0.5f).Paint(color).Matte() + star;
    }

    private static Solid Column() =>
        Solid.Cylinder(1.4f, 34, sides: 14).On().Paint("#ffffff", "#ffe1ef")
        + Solid.Cylinder(2.2f, 1.6f).On().Paint("#ffd0e4")
        + Solid.Cylinder(2.2f, 1.6f).On(y: 33).Paint("#ffd0e4")
        + Solid.Ball(2.1f).At(0, 36.5f, 0).Paint("#ffd45e").Gloss(0.8f);

    /// <summary>Two swags of little flags along the whole wall.</summary>
    private static Solid Bunting()
    {
        string[] flags = ["#ff8fb8", "#ffd45e", "#7fd4a8", "#7cc4ff", "#c9a4ff"];
        var line = Solid.Empty;
        for (int i = 0; i < 60; i++)
        {
            float x = -87 + (i * 2.95f);
            float sag = 2.4f * MathF.Pow(MathF.Sin(MathF.PI * (((x + 90) % 18) / 18)), 1.2f);
            line += Solid.Flat(Contour.Polygon((-1.1f, 0), (1.1f, 0), (0, -2.1f))).Paint(flags[i % flags.Length])
                .At(x, 38.5f - sag, WallZ + 5);
        }

        return line;
    }
}
