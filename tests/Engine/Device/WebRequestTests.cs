/*
 * Checks web requests against files and a loopback server that can misbehave. File requests are
 * done as soon as Get returns, while Fetch waits for the server's answers without stepping the
 * world. A failure is told by Error.
 */
namespace Mibble.Engine.Tests;

public sealed class WebRequestTests : WorldTest
{
    [Fact]
    public void AFileIsReadWithoutAStepWhateverItsNameHolds()
    {
        // A URL parser would decode %20 and cut the name at #, so the file is found only if the
        // path is taken literally.
        var path = Path.Combine(Device.CacheFolder, "50%20 #1 ü.txt");
        // The byte order mark is in the file but must not be in Text.
        File.WriteAllText(path, "\uFEFFhéllo");

        Assert.True(WebRequest.Get("file://" + path) is { IsDone: true, Error: null, Text: "héllo", Progress: 1, IsOverLimit: false });
        Assert.True(WebRequest.Get("file://" + path, sizeLimit: 3) is { IsDone: true, Error: not null, Bytes: [], IsOverLimit: true });
        Assert.True(WebRequest.Get("file://" + path + "x") is { IsDone: true, Error: not null, IsOverLimit: false });
        Assert.True(WebRequest.Get(path) is { IsDone: true, Error: not null });
    }

    [Fact]
    public void OnlyAWholeAnswerWithinTheLimitsSucceeds()
    {
        using var server = new LoopbackServer();
        var secret = Path.Combine(Device.CacheFolder, "secret");
        File.WriteAllText(secret, "secret");

        // Exactly ten bytes, the limit Fetch sets, still pass. Eleven fail, whether the header
        // announces them or they are only counted on arrival.
        Assert.Equal("0123456789", Fetch(server.Serve("/whole", "0123456789")).Text);
        Assert.Contains("404", Fetch(server.Root + "/missing").Error);
        Assert.Contains("larger", Fetch(server.Serve("/announced", "", "Content-Length: 11\r\n")).Error);
        Assert.Contains("larger", Fetch(server.Serve("/unannounced", "0123456789+")).Error);
        Assert.True(Fetch(server.Serve("/cut", "01234", "Content-Length: 9\r\n")) is { Error: not null, Bytes: [] });
        // A redirect from the web to a local file must end in an error, not in the file's text.
        Assert.NotNull(Fetch(server.Serve("/moved", [], $"Location: file://{secret}\r\n", "302 Found")).Error);
        Assert.Contains("time limit", Fetch(server.Stall("/slow"), TimeSpan.FromMilliseconds(50)).Error);
    }

    private static WebRequest Fetch(string address, TimeSpan? timeLimit = null)
    {
        var request = WebRequest.Get(address, sizeLimit: 10, timeLimit);
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromMinutes(1)));
        return request;
    }
}
