/*
 * Accepts one connection at a time on a background task, from construction until Dispose stops the
 * listener. Serve reads a request, records its path, asks the function and writes the answer,
 * after which the connection closes. The function runs on that task, not on the test's thread.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Mibble.Engine.Tests;

/// <summary>Answers HTTP requests on the loopback interface with what a function gives for their path; null is a 404.</summary>
public sealed class FileServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free one, so Address is known only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> requests = new();

    public FileServer(Func<string, byte[]?> answer)
    {
        listener.Start();
        Task.Run(async () =>
        {
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync();
                Serve(client.GetStream(), answer);
            }
        });
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    public int RequestsFor(string path) => requests.Count(request => request == path);

    public void Dispose() => listener.Dispose();

    private void Serve(NetworkStream stream, Func<string, byte[]?> answer)
    {
        using var reader = new StreamReader(stream);
        // The path is the second word of the request line: "GET /pack HTTP/1.1" gives "/pack".
        string path = Uri.UnescapeDataString(reader.ReadLine()!.Split(' ')[1]);
        while (!string.IsNullOrEmpty(reader.ReadLine()))
        {
        }

        // Recorded before the answer goes out, so a test that has its answer also finds the
        // request counted.
        requests.Enqueue(path);
        var body = answer(path);
        string status = body is null ? "404 Not Found" : "200 OK";
        stream.Write(
            Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body?.Length ?? 0}\r\nConnection: close\r\n\r\n"));
        stream.Write(body ?? []);
    }
}
