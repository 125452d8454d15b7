/*
 * Holds the backend request paths, each starting with a slash because ServiceStartup trims
 * trailing slashes from a configured base address.
 */
namespace mirvo;

/// <summary>The backend's paths.</summary>
public static class MirvoURL
{
    public const string login = "/v1/user/login";
    public const string setidcard = "/v1/user/setidcard";
    public const string activity = "/v1/activity";
    public const string adclick = "/v1/ad/behavior/click";
    public const string adreward = "/v1/ad/behavior/reward";
    public const string giftcode = "/v1/user/giftcode";
}
