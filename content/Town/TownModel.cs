namespace Mibble.Content;

/// <summary>Puts the town together. The templates give its named nodes their components.</summary>
public static class TownModel
{
    private const float CloseUpDistance = 9.6f;
    private const float CloseUpPitch = 1;

    // Low enough that the building's sign stands clear of the buttons along the screen's foot.
    private const float CloseUpHeight = 1.05f;

    /// <summary>The pet on the swing is a copy at a quarter of its size, its origin this far over the lawn.</summary>
    private const float PetScale = 0.25f;
    private const float PetLift = 0.6f;
    private const float RopesAhead = 0.3f;

    private const float SwingForward = 1.5f;

    private const int ButterflyCount = 6;

    private const float SignDrop = -0.2f;
    private const float SignAhead = 0.45f;
    private const float RaceSignHeight = 1.6f;
    private const float RaceSignAhead = 1.9f;

    [Recipe("town")]
    public static Figure Town()
    {
        var town = new Figure().Add("Sky", TownScenery.Sky());
        foreach (var (level, ledge) in TownScenery.Ledges())
        {
            town.Add($"Ledge {level}", ledge);
        }

        foreach (var plot in Plot.WithBuildings)
        {
            var entrance = TownHouses.EntranceOf(plot.Name);
            town.Add(plot.Name + " lawn", plot.Place(TownScenery.Ground(Lawn() + Walk().At(entrance.X, 0, 0))));
            town.Add(plot.Name, plot.Place(TownHouses.Of(plot.Name)), plot.PointAt(0, 0, 0));

            // Two marks at opposite corners of the way in, where it can be seen from the screen.
            town.Rig.Add(plot.Name + " door", pivot: plot.PointAt(entrance.X - (entrance.Width / 2), entrance.Sill, entrance.Front));
            town.Rig.Add(plot.Name + " door's top", pivot: plot.PointAt(entrance.X + (entrance.Width / 2), entrance.Sill + entrance.Height, entrance.Front));
            var eye = plot.PointAt(0, CloseUpHeight, 0) + new Vector3(0, 0.2f, CloseUpDistance * plot.Size);
            town.Rig.Add(plot.Name + "_cameraPos", pivot: eye, turn: new(CloseUpPitch, 180, 0));
        }

        // Forward of the lawn's middle, clear of the cliff of the level above.
        var seat = Plot.Swing.PointAt(0, 0, SwingForward);
        town.Add("Swing lawn", Plot.Swing.Place(TownScenery.Ground(Lawn())));
        town.Add("Swing frame", TownScenery.SwingFrame(PetSwing.BarHeight * PetScale, 1.45f).At(seat + new Vector3(0, PetLift, RopesAhead)));
        AddClouds(town);
        AddButterflies(town);
        return town.Add("park_basic_004", null, seat + new Vector3(-0.45f, 0, 3.15f));
    }

    /// <summary>Marks where each sign hangs: on the cliff just below its lawn's rim, high enough that the roofs of the level
    /// below stay under it, but the race's on its stadium's front, as nothing below the lowest building is ever seen at
    /// rest.</summary>
    [Recipe("town_signs")]
    public static Figure Signs() => Plot.WithBuildings.Aggregate(new Figure(), (signs, plot) => signs.Add(plot.Name + " sign", null,
        plot == Plot.Race ? plot.PointAt(0, RaceSignHeight, RaceSignAhead) : plot.PointAt(0, SignDrop, Plot.Radius + SignAhead)));

    private static Solid Lawn() =>
        Solid.Lathe([(Plot.Radius, -5), (Plot.Radius, -0.4f), (Plot.Radius, -0.3f), (Plot.Radius, -0.18f), (Plot.Radius - 0.18f, 0), (0, 0)], bevel: 0, sides: 24).Paint("#8fd06a", "#c4f28f")
            .Paint("#c4f28f", Soft.Above(-0.3f), 0.2f)
        + Solid.Flat(Contour.Circle(Plot.Radius - 0.35f, 24)).FaceUp().At(0, 0.01f, 0).Paint("#bdf08a").Matte()
        + Solid.Group(new[] { -62, -40, -18, 18, 40, 62, 150, 210 }.Select((degrees, i) =>
        {
            float angle = degrees * Maths.ToRadians, rim = Plot.Radius - 0.45f;
            return Solid.Flat(Contour.Flower(0.13f)).FaceUp().Paint(i % 2 == 0 ? "#ffffff" : "#ffb3d1").Matte()
                .At(MathF.Sin(angle) * rim, 0.03f, MathF.Cos(angle) * rim);
        }));

    /// <summary>A sandy walk from the door to the lawn's front edge, with stepping stones.</summary>
    private static Solid Walk() =>
        Solid.Flat(Contour.Rectangle(0.8f, 1.3f, 0.3f)).FaceUp().At(0, 0.02f, 1.75f).Paint("#ffe6b8").Matte()
        + Solid.Flat(Contour.Oval(0.2f, 0.13f, 10)).FaceUp().Paint("#f3d49c").Matte()
            .AtEach(new Vector3(-0.15f, 0.03f, 1.35f), new Vector3(0.16f, 0.03f, 1.75f), new Vector3(-0.1f, 0.03f, 2.15f));

    /// <summary>The cloud that drifts, under its own node so that its clip moves it about where it is.</summary>
    private static void AddClouds(Figure town)
    {
        var place = new Vector3(-4, 15.5f, -10);
        town.Add("Cloud_1 place", null, place).Add("Cloud_1", TownScenery.Cloud().Scale(1.8f).At(place), place, parent: "Cloud_1 place");
    }

    private static void AddButterflies(Figure town)
    {
        string[] colors = ["#ff9ac4", "#ffd45e", "#9ad8ff", "#c9a4ff", "#ffb07a", "#9fe3a8"];
        (int Level, float X)[] spots = [(0, -3), (1, 6), (2, -5.5f), (3, 6.2f), (4, -5), (5, 5.5f)];
        for (int i = 0; i < ButterflyCount; i++)
        {
            var place = new Plot("Butterfly", spots[i].Level, spots[i].X, 1).PointAt(0, 1.6f, 1);
            string name = $"butterfly_00{i + 1}";
            town.Add(name + " place", null, place).Add(name, Butterfly(colors[i]).At(place), place, parent: name + " place");
        }
    }

    private static Solid Butterfly(string color)
    {
        var wing = Solid.Flat(Contour.Blob((0, 0), (0.4f, 0.36f), (0.55f, 0.1f), (0.45f, -0.27f), (0.15f, -0.36f)))
            .Paint(color).TwoSided().Matte()
            + Solid.Flat(Contour.Circle(0.1f, 8)).Paint("#ffffff").At(0.32f, 0.12f, 0.01f).TwoSided().Matte();
        return wing + wing.Flip() + Solid.Rod(new(0, -0.27f, 0), new(0, 0.27f, 0), 0.045f).Paint("#5a3a6a");
    }
}
