using System.Text.Json;
using System.Text.Json.Serialization;

namespace Morvane.Services;

/// <summary>A settings file that a person wrote is at fault; the message says where.</summary>
public sealed class ConfigException(string message) : Exception(message);

/// <summary>Reads optional settings files. What a file leaves out keeps its default.</summary>
public static class ConfigFile
{
    /// <exception cref="ConfigException">The file exists but cannot be used.</exception>
    public static T Load<T>(string path) where T : new() => File.Exists(path) ? Parse<T>(path) : new T();

    private static T Parse<T>(string path)
    {
        var options = new JsonSerializerOptions(JsonSerializerDefaults.Web)
        {
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            RespectNullableAnnotations = true,
            RespectRequiredConstructorParameters = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        };

        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), options) ?? throw new JsonException("It holds no settings.");
        }
        catch (Exception fault) when (fault is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new ConfigException($"{path} cannot be used: {fault.Message}");
        }
    }
}
