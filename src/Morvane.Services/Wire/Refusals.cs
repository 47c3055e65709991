namespace Morvane.Services;

/// <summary>The messages that a client tells apart; every other message is only for people to read.</summary>
public static class Refusals
{
    public const string BadAccessToken = "bad accessToken";
    public const string ExpiredAccessToken = "expired accessToken";
    public const string BadRefreshToken = "bad refreshToken";
    public const string BadIdentityToken = "bad identityToken";
    public const string Maintenance = "under maintenance";
}
