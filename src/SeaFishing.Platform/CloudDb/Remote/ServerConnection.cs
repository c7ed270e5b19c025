using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;

namespace SeaFishing.Platform.CloudDb.Remote;

/// <summary>
/// Posts to the game server, from whatever thread calls it, and tries again where the connection failed or the server could
/// not reach its store. Every request it sends may be sent twice: reads change nothing, and writes carry a request id.
/// </summary>
public sealed class ServerConnection : IDisposable
{
    private static readonly TimeSpan FirstPause = TimeSpan.FromMilliseconds(200);

    private readonly HttpClient _http;
    private readonly CancellationTokenSource _closing = new();

    public ServerConnection(Uri server, HttpMessageHandler? handler = null)
    {
        _http = new HttpClient(handler ?? new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(5) })
        {
            BaseAddress = server,
            Timeout = TimeSpan.FromSeconds(60),
        };
        Server = server;
    }

    public Uri Server { get; }

    /// <summary>How often a request is tried before it is given up. Closing cuts it to one.</summary>
    public int Attempts { get; init; } = 6;

    /// <summary>Posts <paramref name="body"/> and reads the answer as <typeparamref name="TAnswer"/>.</summary>
    /// <param name="token">The bearer token, if the route needs one.</param>
    public Outcome<TAnswer> Post<TBody, TAnswer>(string route, TBody body, string? token)
    {
        string reason = "";
        TimeSpan pause = FirstPause;
        for (int attempt = 1; attempt <= Attempts; attempt++, pause *= 2)
        {
            if (attempt > 1 && _closing.Token.WaitHandle.WaitOne(pause))
                break;

            try
            {
                using var message = new HttpRequestMessage(HttpMethod.Post, route) { Content = JsonContent.Create(body, options: Wire.Options) };
                if (token is not null)
                    message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
                using HttpResponseMessage response = _http.Send(message, _closing.Token);
                if (response.StatusCode is HttpStatusCode.ServiceUnavailable or HttpStatusCode.BadGateway or HttpStatusCode.GatewayTimeout)
                {
                    reason = $"the server answered {(int)response.StatusCode}";
                    continue;
                }

                if (response.StatusCode == HttpStatusCode.Unauthorized)
                    return Outcome.Failure<TAnswer>("The server refused the sign-in: sign in again.");
                if (!response.IsSuccessStatusCode)
                    return Outcome.Failure<TAnswer>($"The server answered {(int)response.StatusCode} {response.ReasonPhrase}.");

                using Stream content = response.Content.ReadAsStream(_closing.Token);
                return System.Text.Json.JsonSerializer.Deserialize<TAnswer>(content, Wire.Options) is { } answer
                    ? Outcome.Success(answer)
                    : Outcome.Failure<TAnswer>("The server's answer was empty.");
            }
            catch (Exception error) when (error is HttpRequestException or IOException or TaskCanceledException or OperationCanceledException)
            {
                reason = error.Message;
            }
            catch (System.Text.Json.JsonException error)
            {
                return Outcome.Failure<TAnswer>($"The server's answer cannot be read: {error.Message}");
            }
        }

        return Outcome.Failure<TAnswer>($"The server at {Server} could not be reached: {reason}");
    }

    /// <summary>Stops the pauses between attempts, so that what is still queued is tried once more and then given up.</summary>
    public void Close() => _closing.Cancel();

    public void Dispose()
    {
        Close();
        _http.Dispose();
        _closing.Dispose();
    }
}
