/*
 * Names the ways a mission can end and has JSON carry each as its lowercase word instead of a
 * number.
 */
using System.Text.Json.Serialization;

namespace Kestrelvane.Duskwarden.Tools;

/// <summary>How a mission under the autopilot ended.</summary>
[JsonConverter(typeof(JsonStringEnumConverter))]
public enum MissionResult
{
    [JsonStringEnumMemberName("victory")]
    Victory,

    [JsonStringEnumMemberName("defeat")]
    Defeat,

    [JsonStringEnumMemberName("stalled")]
    Stalled,

    [JsonStringEnumMemberName("failed")]
    Failed,
}
