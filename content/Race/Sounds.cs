using static Mibble.Baker.Foley;
using static Mibble.Baker.Instrument;

namespace Mibble.Content;

/// <summary>The countdown, the run and the prize-giving.</summary>
public static class RaceSounds
{
    /// <summary>Three, two, one: 0.7 s apart.</summary>
    [Recipe("3.01")]
    public static Recording Ready() => (
        Marimba.Play("G4+G5") + (Flute.Play("G5 -") * 0.6f)).Room(0.1f).Until(0.65f, 0.3f).Effect(-1);

    [Recipe("3.07")]
    public static Recording Go() => (
        Marimba.Play("C5+C6") + (Horn.Play("E5+G5+C6 - - - -") * 0.8f) + (Whoosh(0.6f, 600, 2200) * 0.3f))
        .Room().Effect();

    /// <summary>Heard at every jump and change of lane, so it is short and light.</summary>
    [Recipe("3.02")]
    public static Recording Jump() => (Boing(0.22f, 260, 660) + (Whoosh(0.2f, 800, 2000) * 0.35f)).Effect(-5);

    [Recipe("3.03")]
    public static Recording Bump() => (Thump(170) + (Knock(330) * 0.8f) + (Boing(0.4f, 392, 165) * 0.6f).At(0.05f)
        + (Knock(523) * 0.3f).At(0.2f, 0.31f)).Effect(-1);

    /// <summary>A row of them comes less than 0.1 s apart.</summary>
    [Recipe("3.04")]
    public static Recording Radish() => ((Pop(660) * 0.7f) + Kalimba.Play("G5 C6", 0.04f)).Until(0.22f, 0.16f).Effect(-6);

    [Recipe("3.05")]
    public static Recording Finish() => (
        Horn.Play("E5+C5 . E5+C5 F5+D5 G5+E5 - C5 . A5+F5 - B5+D5 - C6+E5 - - - - -", 0.1f)
        + (Pizzicato.Play("C3 . . . G3 . . . F3 . G3 . C3+C4") * 0.7f) + (Brush * 0.3f).At(0, 0.4f, 0.8f, 1, 1.2f)
        + (Sparkle(0.8f) * 0.25f).At(1.2f)).Room().Effect();

    /// <summary>The score counts up every 0.03 s.</summary>
    [Recipe("3.06")]
    public static Recording Count() => Marimba.Play("E6").Until(0.045f, 0.04f).Effect(-11);

    [Recipe("3.08")]
    public static Recording Mushroom() => (
        Thump(150) + Boing(0.6f, 150, 523) + (Whistle(0.5f, 523, 1175, 1568) * 0.35f).At(0.12f)).Effect(-1);
}
