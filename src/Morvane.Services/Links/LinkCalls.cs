using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Morvane.Services;

/// <summary>Typed calls over a link.</summary>
public static class LinkCalls
{
    public static Answer<TResult> Call<TRequest, TResult>(
        this IBackendLink link, Operation<TRequest, TResult> operation, TRequest request, string? token = null)
    {
        var (status, body) = link.Send(new WireRequest(operation.Name, token, WireJson.Write(request)));
        if (status != Status.Ok)
            return new Answer<TResult>(status, Encoding.UTF8.GetString(body));

        try
        {
            return new Answer<TResult>(WireJson.Read<TResult>(body));
        }
        catch (JsonException)
        {
            return new Answer<TResult>(Status.ServerError, "the answer cannot be read");
        }
    }

    /// <summary>Goes into the names of files that belong to one back-end, so that they are never sent to another.</summary>
    internal static string FileTag(this IBackendLink link) =>
        link.Address is { } url ? Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url.AbsoluteUri)), 0, 6) : "local";
}
