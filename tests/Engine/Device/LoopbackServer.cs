using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Mibble.Engine.Tests;

/// <summary>A real HTTP server that can also answer badly. A path that it was not given is not found.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, byte[]?> answers = [];

    public LoopbackServer()
    {
        listener.Start();
        Root = $"http://{listener.LocalEndpoint}";
        Task.Run(async () =>
        {
            while (true)
            {
                _ = Answer(await listener.AcceptTcpClientAsync());
            }
        });
    }

    public string Root { get; }

    /// <summary>The paths asked for, in order.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>Returns the address. Without a length in the headers the body ends with the connection.</summary>
    public string Serve(string path, byte[] body, string headers = "", string status = "200 OK")
    {
        answers[path] = [.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\n{headers}\r\n"), .. body];
        return Root + path;
    }

    public string Serve(string path, string body, string headers = "") => Serve(path, Encoding.UTF8.GetBytes(body), headers);

    /// <summary>An address that takes the request and never answers.</summary>
    public string Stall(string path)
    {
        answers[path] = null;
        return Root + path;
    }

    public void Dispose() => listener.Dispose();

    private async Task Answer(TcpClient client)
    {
        using var reader = new StreamReader(client.GetStream());
        var path = (await reader.ReadLineAsync())!.Split(' ')[1];
        while (await reader.ReadLineAsync() is { Length: > 0 })
        {
        }

        Requests.Enqueue(path);
        if (answers.GetValueOrDefault(path, "HTTP/1.1 404 Not Found\r\n\r\n"u8.ToArray()) is { } answer)
        {
            await client.GetStream().WriteAsync(answer);
        }
        else
        {
            await reader.ReadToEndAsync();
        }
    }
}
