namespace Mibble.Content;

/// <summary>Puts the town together. The templates give its named nodes their components.</summary>
public static class TownModel
{
    private const float CloseUpDistance = 9.6f;
    private const float CloseUpPitch = 1;

    [Recipe("town")]
    public static Figure Town()
    {
        var town = new Figure();
        foreach (var plot in Plot.WithBuildings)
        {
            var hut = Solid.Box(3, 2, 2.4f).On().Paint("#fff1d6") + Solid.Cone(2.2f, 1.5f).On(y: 2).Paint("#ff7eb6");
            town.Add(plot.Name + " lawn", plot.Place(Solid.Cylinder(Plot.Radius, 5).At(0, -2.5f, 0).Paint("#8fdc5a")));
            town.Add(plot.Name, plot.Place(hut), plot.PointAt(0, 0, 0));
            var eye = plot.PointAt(0, 1.5f, 0) + new Vector3(0, 0.2f, CloseUpDistance * plot.Size);
            town.Rig.Add(plot.Name + "_cameraPos", pivot: eye, turn: new(CloseUpPitch, 180, 0));
        }

        return town.Add("park_basic_004", null, Plot.Swing.PointAt(0, 0, 0) + new Vector3(-0.45f, 0, 3.15f));
    }

    /// <summary>Marks where each sign hangs, on the cliff below its building.</summary>
    [Recipe("town_signs")]
    public static Figure Signs() => Plot.WithBuildings.Aggregate(
        new Figure(), (signs, plot) => signs.Add(plot.Name + " sign", null, plot.PointAt(0, -0.5f, Plot.Radius + 0.45f)));
}
