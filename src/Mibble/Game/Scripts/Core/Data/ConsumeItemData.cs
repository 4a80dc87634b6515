/// <summary>What an item pays, how many of it a new player has, and how its button shows the count.</summary>
public class ConsumeItemData(GameItemId pCategory, int pProfit, int pDefaultCount, ConsumeShowType pShowType)
{
    public GameItemId Category { get; set; } = pCategory;

    /// <summary>The stars, out of 100, that a completed use adds to the progress bar.</summary>
    public int Profit { get; set; } = pProfit;

    public int DefaultCount { get; set; } = pDefaultCount;

    public ConsumeShowType ShowType { get; set; } = pShowType;
}
