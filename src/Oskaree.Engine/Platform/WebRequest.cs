using System.Net.Http;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Oskaree.Engine.Platform;

/// <summary>
/// An HTTP exchange that a routine waits for: <c>yield return request.Done;</c>. It never throws; see <see cref="Error"/>.
/// </summary>
public sealed class WebRequest
{
    /// <summary>The <see cref="Error"/> of a request that had nowhere to go.</summary>
    public const string NoAddress = "There is no http or https address to send to.";

    private const int MaxReplyBytes = 64 << 20;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Task<Reply> reply;

    private WebRequest(string? url, (string Name, string Value)[]? form)
    {
        // The exchange starts on the thread pool, so that the first one loads and prepares the HTTP stack there rather
        // than in the frame that asked.
        TimeProvider clock = World.Current.Options.Clock;
        reply = Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? Task.Run(() => Send(address, form, clock))
            : Task.FromResult(new Reply(0, [], NoAddress));
    }

    public bool IsDone => reply.IsCompleted;

    public Wait Done => Wait.Until(() => IsDone);

    public bool Succeeded => IsDone && Error is null;

    /// <summary>Why the request failed, or null. Like the reply itself it is empty until <see cref="IsDone"/>.</summary>
    public string? Error => Result.Error;

    public int StatusCode => Result.StatusCode;

    public byte[] Bytes => Result.Bytes;

    public string Text => Encoding.UTF8.GetString(Bytes);

    private Reply Result => IsDone ? reply.ResultOnceDone() : new Reply(0, [], null);

    /// <summary>A header of the reply, or null.</summary>
    public string? Header(string name) => Result.Headers?.GetValueOrDefault(name);

    /// <summary>Starts a GET. Without an http or https address it fails at once, and nothing is sent.</summary>
    public static WebRequest Get(string? url) => new(url, null);

    /// <summary>Starts a form POST. Without an http or https address it fails at once, and nothing is sent.</summary>
    public static WebRequest PostForm(string? url, params (string Name, string Value)[] fields) => new(url, fields);

    /// <summary>Nothing is sent until the game asks, so the warm-up leaves the HTTP stack unloaded until then.</summary>
    [Cold]
    private static async Task<Reply> Send(Uri address, (string Name, string Value)[]? form, TimeProvider clock)
    {
        using var timeout = new CancellationTokenSource(Patience, clock);
        using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, address)
        {
            Content = form is null ? null : new FormUrlEncodedContent(form.Select(field => KeyValuePair.Create(field.Name, field.Value))),
        };
        try
        {
            using var response = await Http.Client.SendAsync(request, timeout.Token).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            return new Reply(status, bytes, response.IsSuccessStatusCode ? null : $"HTTP {status}", FirstValues(response.Headers));
        }
        catch (OperationCanceledException)
        {
            return new Reply(0, [], "The server did not answer in time.");
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException)
        {
            return new Reply(0, [], exception.Message);
        }
    }

    [Cold]
    private static Dictionary<string, string> FirstValues(System.Net.Http.Headers.HttpHeaders headers) =>
        headers.ToDictionary(header => header.Key, header => header.Value.First(), StringComparer.OrdinalIgnoreCase);

    /// <summary>Made at the first exchange, on the thread pool.</summary>
    [Cold]
    private static class Http
    {
        public static readonly HttpClient Client = new() { MaxResponseContentBufferSize = MaxReplyBytes };
    }

    private sealed record Reply(int StatusCode, byte[] Bytes, string? Error, Dictionary<string, string>? Headers = null);
}
