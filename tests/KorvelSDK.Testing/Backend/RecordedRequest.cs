/*
 * Holds one request as received, with absent headers as empty strings.
 */
namespace KorvelSDK.Testing;

public sealed record RecordedRequest(string Method, string Path, string Authorization, string ContentType, string Body);
