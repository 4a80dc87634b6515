/*
 * Holds the revenue details of one impression, with -1 and NA marking what is unknown, so that
 * unknown revenue differs from a reported 0.
 */
namespace Harvel.ZQPlugins;

/// <summary>What one impression earned, as a close message reports it.</summary>
public sealed class ZQPILRDData
{
    private const string NotAvailable = "NA";
    private const double NoRevenue = -1.0;

    public double revenue = NoRevenue;
    public string currency = NotAvailable;
    public string precision = NotAvailable;
    public string responseId = NotAvailable;
    public string network = NotAvailable;

    /// <summary>
    /// Each field falls back on its own: a message with only revenue 0.02 keeps that number and
    /// leaves the four texts at NA.
    /// </summary>
    internal static ZQPILRDData From(Dictionary<string, object?>? message) => new()
    {
        revenue = message.NumberAt("revenue") ?? NoRevenue,
        currency = message.TextAt("currency") ?? NotAvailable,
        precision = message.TextAt("precision") ?? NotAvailable,
        responseId = message.TextAt("responseId") ?? NotAvailable,
        network = message.TextAt("network") ?? NotAvailable,
    };
}
