using System.Text;

namespace Mibble.Engine;

/// <summary>Fetches an http, https or file address. A file request is done as soon as it has been made.</summary>
public sealed class WebRequest : IDisposable
{
    /// <summary>Put before a path, as it stands and without escaping, this makes it an address.</summary>
    public const string FileScheme = "file://";

    public const int DefaultSizeLimit = 64 << 20;

    private const int ChunkSize = 64 << 10;

    private static readonly TimeSpan DefaultTimeLimit = TimeSpan.FromSeconds(30);

    // Made on first use: a game that never goes online should not load the HTTP stack.
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    private readonly int sizeLimit;
    private CancellationTokenSource? cancellation;
    private volatile bool isDone;
    private volatile float progress;

    private WebRequest(string address, int sizeLimit)
    {
        Address = address;
        this.sizeLimit = sizeLimit;
    }

    public string Address { get; }

    public bool IsDone => isDone;

    /// <summary>What a routine yields to wait until the request is done.</summary>
    public Wait Finished => Wait.Until(() => isDone);

    /// <summary>From 0 to 1; it stays 0 until the end when the server names no length.</summary>
    public float Progress => progress;

    /// <summary>Why the request failed; null while it runs and when it succeeded.</summary>
    public string? Error { get; private set; }

    /// <summary>The request failed as the body is larger than its limit.</summary>
    public bool IsOverLimit { get; private set; }

    /// <summary>The body; empty unless the request succeeded.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>Starts a request. It never throws: every failure ends up in <see cref="Error"/>.</summary>
    public static WebRequest Get(string address, int sizeLimit = DefaultSizeLimit, TimeSpan? timeLimit = null)
    {
        var request = new WebRequest(address, sizeLimit);
        if (address.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase))
        {
            request.ReadFile(address[FileScheme.Length..]);
        }
        else if (IsWebAddress(address))
        {
            request.StartDownload(timeLimit ?? DefaultTimeLimit);
        }
        else
        {
            request.Finish($"\"{address}\" is not an http, https or file address");
        }

        return request;
    }

    /// <summary>Whether a text is a whole http or https address.</summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>Whether a text names something to request rather than a path on disk.</summary>
    public static bool IsAddress(string text) => text.Contains("jar:file") || text.Contains("://");

    /// <summary>The body as a picture, or null when it is no whole PNG or JPEG file or has a longer side.</summary>
    public Texture? ReadTexture(int maxSide = Texture.MaxSide) => Texture.TryDecode(Bytes, Address, maxSide);

    /// <summary>Abandons the request if it still runs.</summary>
    public void Dispose() => cancellation?.Cancel();

    private void ReadFile(string path)
    {
        // An optional file that is not shipped is the usual case, and not worth an exception.
        if (!File.Exists(path))
        {
            Finish($"Could not find file '{path}'.");
            return;
        }

        try
        {
            using var file = File.OpenRead(path);
            RefuseAboveLimit(file.Length);
            var content = new byte[file.Length];
            file.ReadExactly(content);
            Bytes = content;
            Finish(null);
        }
        catch (Exception fault) when (FileFault.Is(fault))
        {
            Finish(fault.Message);
        }
    }

    private void StartDownload(TimeSpan timeLimit)
    {
        cancellation = new CancellationTokenSource(timeLimit);
        Task.Run(async () =>
        {
            try
            {
                Bytes = await Download(cancellation.Token);
                Finish(null);
            }
            catch (Exception fault)
            {
                Finish(fault is OperationCanceledException ? "the time limit was reached" : fault.Message);
            }
        });
    }

    private async Task<byte[]> Download(CancellationToken token)
    {
        using var response = await Client.Value.GetAsync(Address, HttpCompletionOption.ResponseHeadersRead, token);
        response.EnsureSuccessStatusCode();
        var length = response.Content.Headers.ContentLength ?? 0;
        RefuseAboveLimit(length);

        await using var stream = await response.Content.ReadAsStreamAsync(token);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, token) is > 0 and var count)
        {
            RefuseAboveLimit(body.Length + count);
            body.Write(chunk, 0, count);
            progress = length > 0 ? (float)body.Length / length : 0;
        }

        return body.ToArray();
    }

    private void RefuseAboveLimit(long size)
    {
        if (size > sizeLimit)
        {
            IsOverLimit = true;
            throw new IOException($"the answer is larger than {sizeLimit} bytes");
        }
    }

    private void Finish(string? error)
    {
        Error = error;
        progress = 1;
        isDone = true;
    }
}
