namespace KorvelSDK.Testing;

/// <summary>What the loopback backend does instead of answering properly.</summary>
public enum BackendFault
{
    Unauthorized,
    ServerError,
    Slow,
    MalformedJson,
    NoIsSuccess,
    Drop,
}
