using System.Text.Json.Serialization;

namespace Platform.Hosting;

/// <summary>
/// Every kind of value the report's added keys hold, for the serializer made at build time: the report is
/// written without looking types up at run time, so it comes out the same in a trimmed, ahead-of-time
/// compiled build. A value of a kind not listed here fails the report's write, and the report tests with it.
/// </summary>
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(long[]))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(Dictionary<string, long>))]
[JsonSerializable(typeof(Dictionary<string, double>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(SortedDictionary<string, int>))]
internal sealed partial class ReportJsonContext : JsonSerializerContext;
