using System.Text.Json;

namespace Morvane.Dev;

/// <summary>The form of what a verb prints for <c>--json</c>.</summary>
internal static class JsonOutput
{
    public static readonly JsonSerializerOptions Style = new(JsonSerializerDefaults.Web) { WriteIndented = true };
}
