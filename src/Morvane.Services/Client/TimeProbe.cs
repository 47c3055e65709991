namespace Morvane.Services;

/// <summary>Asks for the time as fourteen digits: a web app when one is configured, or else the back-end.</summary>
public sealed class TimeProbe
{
    public const string Format = "yyyyMMddHHmmss";

    private readonly BackendClient mBackend;
    private readonly Uri? mWebApp;

    internal TimeProbe(BackendClient backend, IBackendLink link, Uri? webApp)
    {
        mBackend = backend;
        mWebApp = webApp;
        Courier = new Courier(inBackground: (webApp ?? link.Address) is not null);
    }

    internal Courier Courier { get; }

    /// <summary>Answers with the body that came back, or with the empty text when none did.</summary>
    public void Ask(Action<string> done) => Courier.Run(() => mWebApp is null ? AskBackend() : AskWebApp(mWebApp), done);

    private string AskBackend() => mBackend.GetServerTime().TryGet(out var time) ? time.ToString(Format) : "";

    private static string AskWebApp(Uri address)
    {
        try
        {
            using var http = new HttpClient { Timeout = HttpLink.DefaultTimeout };
            using var response = http.Send(new HttpRequestMessage(HttpMethod.Post, address));
            using var body = new StreamReader(response.Content.ReadAsStream());
            return body.ReadToEnd();
        }
        catch (Exception fault) when (fault is HttpRequestException or OperationCanceledException or NotSupportedException)
        {
            return "";
        }
    }
}
