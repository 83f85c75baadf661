/*
 * Holds the backend's endpoint paths as compile-time constants with no logic of their own. Each
 * starts with a slash, so it can follow a base URL directly; KorvelSettings.Parse trims trailing
 * slashes from that URL, which keeps the joint single.
 */
namespace Korvel.Modules;

/// <summary>Backend paths, relative to the base URL, in one place.</summary>
public static class KorvelConstants
{
    public static class Http
    {
        public const string Received = "/api/v1/user/reward/received";
        public const string Reward = "/api/v1/user/reward";
        public const string Info = "/api/v1/user/info";
        public const string Login = "/api/v1/user/login";
        public const string SaveData = "/api/v1/user/sync";
        public const string typeAds = "/api/v1/user/type-ads";
        public const string tapjoyClick = "/api/v1/user/tapjoy-click";
        public const string fyberClick = "/api/v1/user/fyber-click";
        public const string User = "/api/v1/user";
        public const string Money = "/api/v1/user/money";
        public const string WinLose = "/api/v1/user/win-lose";
    }
}
