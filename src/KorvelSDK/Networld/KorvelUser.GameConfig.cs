using System.Text.Json;
using Starlane.Engine.Core;

namespace Korvel.Networld;

/// <summary>Typed reads of the backend's game configuration; problems are logged, never thrown.</summary>
public sealed partial class KorvelUser
{
    private static readonly JsonSerializerOptions s_configOptions = new() { IncludeFields = true };

    /// <summary>The key's value as T; T's empty value when the key is absent or does not convert.</summary>
    public T? GetConfig<T>(string key)
    {
        try
        {
            var config = gameConfig ?? throw new InvalidOperationException("The user record has no game configuration.");
            if (!config.TryGetPropertyValue(key, out var node))
            {
                return default;
            }
            if (node is null && typeof(T).IsValueType && Nullable.GetUnderlyingType(typeof(T)) is null)
            {
                throw new JsonException($"\"{key}\" is null and cannot be read as {typeof(T).Name}.");
            }
            return node.Deserialize<T>(s_configOptions);
        }
#pragma warning disable CA1031 // A configuration read never fails to its caller.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Runtime.Current.Log.Exception(e);
            return default;
        }
    }

    /// <summary>The whole configuration as a T, fields matched by name.</summary>
    public T? ParseGameConfigToObject<T>()
    {
        try
        {
            var config = gameConfig ?? throw new InvalidOperationException("The user record has no game configuration.");
            return config.Deserialize<T>(s_configOptions);
        }
#pragma warning disable CA1031 // A configuration read never fails to its caller.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Runtime.Current.Log.Exception(e);
            return default;
        }
    }
}
