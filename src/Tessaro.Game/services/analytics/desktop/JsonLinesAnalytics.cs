using System.Text.Json;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Analytics kept on this machine: one JSON object per line in a file of the data folder, each with the
/// local time, the kind of event and its fields. A file that cannot be written is logged once and the events
/// are dropped, as a service's are.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly string path;
    private bool failed;

    public JsonLinesAnalytics(string path) => this.path = path;

    public bool CommandCenterReady { get; private set; }

    public void Initialize() => CommandCenterReady = true;

    public void Progression(ProgressionStatus status, string name, int? score = null) => Write(w =>
    {
        w.WriteString("kind", "progression");
        w.WriteString("status", status.ToString().ToLowerInvariant());
        w.WriteString("name", name);
        if (score is { } s) w.WriteNumber("score", s);
    });

    public void Design(string id, float? value = null) => Write(w =>
    {
        w.WriteString("kind", "design");
        w.WriteString("id", id);
        if (value is { } v) w.WriteNumber("value", v);
    });

    public void StandardTutorial(bool started, string tutorialId) => Write(w =>
    {
        w.WriteString("kind", started ? "tutorial_start" : "tutorial_complete");
        w.WriteString("id", tutorialId);
    });

    private void Write(Action<Utf8JsonWriter> fields)
    {
        if (failed) return;
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteString("time", Clock.Now.ToString("yyyy-MM-ddTHH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
            fields(w);
            w.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        try
        {
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.WriteTo(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            Log.Warning("JsonLinesAnalytics: " + path + " cannot be written (" + e.Message + "); analytics events are dropped");
        }
    }

}
