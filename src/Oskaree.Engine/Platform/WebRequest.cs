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
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { MaxResponseContentBufferSize = MaxReplyBytes });

    private readonly Task<Reply> reply;

    private WebRequest(string? url, HttpContent? content)
    {
        reply = Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? Send(address, content, World.Current.Options.Clock)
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
    public string? Header(string name) => Result.Headers?.TryGetValues(name, out var values) == true ? values.First() : null;

    /// <summary>Starts a GET. Without an http or https address it fails at once, and nothing is sent.</summary>
    public static WebRequest Get(string? url) => new(url, null);

    /// <summary>Starts a form POST. Without an http or https address it fails at once, and nothing is sent.</summary>
    public static WebRequest PostForm(string? url, params (string Name, string Value)[] fields) =>
        new(url, new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))));

    private static async Task<Reply> Send(Uri address, HttpContent? content, TimeProvider clock)
    {
        using var timeout = new CancellationTokenSource(Patience, clock);
        using var request =
            new HttpRequestMessage(content is null ? HttpMethod.Get : HttpMethod.Post, address) { Content = content };
        try
        {
            using var response = await Client.Value.SendAsync(request, timeout.Token).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            return new Reply(status, bytes, response.IsSuccessStatusCode ? null : $"HTTP {status}", response.Headers);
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

    private sealed record Reply(int StatusCode, byte[] Bytes, string? Error, System.Net.Http.Headers.HttpHeaders? Headers = null);
}
