namespace Morvane.Services;

/// <summary>The status codes of answers. They are HTTP's, so they cross the network unchanged.</summary>
public static class Status
{
    public const int Ok = 200;
    public const int BadRequest = 400;
    public const int Unauthorized = 401;
    public const int Forbidden = 403;
    public const int NotFound = 404;
    public const int Conflict = 409;
    public const int Gone = 410;
    public const int TooLarge = 413;
    public const int TooManyRequests = 429;
    public const int ServerError = 500;
    public const int Maintenance = 503;

    /// <summary>The server has no room for the request now. It is the status of maintenance too, which its message tells apart.</summary>
    public const int Busy = 503;

    /// <summary>No answer came: the server is down, too slow or out of reach.</summary>
    public const int Unreachable = 599;
}
