/*
 * Sends the fields as a form POST through one shared client and folds the outcome into a
 * FormResponse, so callers test Failed instead of catching network errors.
 */
using System.Net.Http;

namespace Kestrune.Common.Net;

/// <summary>Posts forms over HTTP; the body goes as a form, with the headers given.</summary>
public sealed class HttpFormTransport : IFormTransport
{
    private static readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(20) };

    public async Task<FormResponse> PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, IReadOnlyDictionary<string, string> headers)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) };
            // Null headers add nothing; a name that request headers don't accept, such as
            // Content-Type, is skipped without an error.
            foreach (var (name, value) in headers ?? new Dictionary<string, string>()) request.Headers.TryAddWithoutValidation(name, value);
            using var response = await client.SendAsync(request).ConfigureAwait(false);
            string body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            // An error status keeps the server's body beside the error, e.g. "HTTP 404 Not Found".
            return response.IsSuccessStatusCode ? new FormResponse(body) : new FormResponse(body, "HTTP " + (int)response.StatusCode + " " + response.ReasonPhrase);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            // The 20-second timeout also ends here, as a TaskCanceledException.
            return FormResponse.Failure(e.Message);
        }
    }
}
