namespace Mibble.Content;

/// <summary>What stands on the sing room's stage beside the pet.</summary>
public static class StageModels
{
    /// <summary>A big round microphone on a chrome stand, leaning towards the pet.</summary>
    [Recipe("sing_mic_stand")]
    public static Solid MicStand()
    {
        var foot = Solid.Cylinder(1.4f, 0.35f, sides: 20).Paint("#4a4f66").Gloss(0.6f);
        var pole = Solid.Cylinder(0.16f, 6.2f, sides: 10).At(0, 3.2f, 0).Paint("#c9cfe0").Gloss(1);
        var arm = Solid.Rod(new(0, 6.2f, 0), new(0.9f, 7.2f, 0.5f), 0.14f).Paint("#c9cfe0").Gloss(1);
        var head = (Solid.Ball(0.75f, 16).Paint("#9aa3c2").Gloss(0.8f) + Solid.Torus(0.72f, 0.12f).Turn(90).Paint("#ff7eb6"))
            .At(1.1f, 7.6f, 0.65f);
        var handle = Solid.Cylinder(0.32f, 1.2f).Turn(z: -35).At(0.8f, 7.05f, 0.45f).Paint("#3a3550");
        return (foot + pole + arm + handle + head).Outline(0.6f).Shadowed();
    }

    /// <summary>A speaker box with two round cones and a heart.</summary>
    [Recipe("sing_speaker")]
    public static Solid Speaker()
    {
        var box = Solid.Box(3, 4.6f, 2.4f, bevel: 0.35f).On().Paint("#6b4fa8");
        var cones = Solid.Disc(1.05f, 1.05f).At(0, 1.45f, 1.22f).Paint("#2c2440")
            + Solid.Disc(0.55f, 0.55f).At(0, 1.45f, 1.24f).Paint("#9aa3c2")
            + Solid.Disc(0.7f, 0.7f).At(0, 3.35f, 1.22f).Paint("#2c2440")
            + Solid.Disc(0.35f, 0.35f).At(0, 3.35f, 1.24f).Paint("#ffd84a");
        return (box + cones).Outline(0.5f).Shadowed();
    }

    /// <summary>A row of little lamps along the stage's front edge.</summary>
    [Recipe("sing_footlights")]
    public static Solid Footlights()
    {
        var lamp = Solid.Ball(0.45f, 10).Scale(1, 0.7f, 1).Paint("#fff3b0").Gloss(1) + Solid.Cylinder(0.55f, 0.3f).At(0, -0.25f, 0).Paint("#3a3550");
        return lamp.Row(9, x: 3.2f).At(-12.8f, 0.3f, 0);
    }
}
