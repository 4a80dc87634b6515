namespace Mibble.Desktop.Tests;

public sealed class NoticeTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    // What is said outside the window, before the game has chosen its language, is in the language that the game then
    // plays in: a Chinese of a region that the game has not heard of plays in English, and is told so in English.
    [Theory]
    [InlineData("zh_MY", "language_en")]
    [InlineData("zh", "language_zh_hans")]
    [InlineData("zh_SG", "language_zh_hans")]
    [InlineData("zh_TW", "language_zh_hant")]
    [InlineData("zh_MO", "language_zh_hant")]
    [InlineData("ja_JP", "language_ja")]
    [InlineData("ru_RU", "language_ru")]
    [InlineData("de_DE", "language_en")]
    public void TheBoxSpeaksTheLanguageThatTheGamePlaysIn(string locale, string table)
    {
        ((HeadlessDeviceHost)Device.Host).Locale = locale;
        GamePluginManager.ShareManager.InitLanguage();
        Assert.Equal((table, table), (Localization.Language, Notice.LanguageOf(locale)));
    }
}
