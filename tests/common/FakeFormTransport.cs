/*
 * Each post is recorded in `Posted` and answered at once with the current `Answer` in a completed
 * task. The record keeps the caller's own collections, so changing them later changes it too.
 */
using Kestrune.Common.Net;

namespace Cartridge.Tests.Common;

/// <summary>A transport that records every form and answers with the response given.</summary>
public sealed class FakeFormTransport : IFormTransport
{
    public FormResponse Answer { get; set; } = new("1");

    public List<(string url, IReadOnlyList<KeyValuePair<string, string>> fields, IReadOnlyDictionary<string, string> headers)> Posted { get; } = new();

    public Task<FormResponse> PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, IReadOnlyDictionary<string, string> headers)
    {
        Posted.Add((url, fields, headers));
        return Task.FromResult(Answer);
    }
}
