using System.Text.Json.Nodes;

namespace Velmora.Engine;

/// <summary>
/// A file of time-stamped JSON records, one a line, in the data folder's "logs". A full file replaces its one
/// predecessor, so the two never hold much more than twice the limit. Safe on any thread.
/// </summary>
public sealed class JsonLinesFile(string name, long maxBytes = 512 * 1024)
{
    private readonly Lock gate = new();

    public string FilePath => Path.Combine(Application.DataFolder, "logs", name + ".jsonl");

    public void Append(JsonObject record)
    {
        if (!Directory.Exists(Application.DataFolder))
        {
            return;
        }

        record.Insert(0, "time", Time.UtcNow);
        try
        {
            AppendLine(record.ToJsonString());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The log is where a failure would be reported, so the line is simply lost.
        }
    }

    private void AppendLine(string line)
    {
        lock (gate)
        {
            var file = new FileInfo(FilePath);
            if (!file.Exists)
            {
                file.Directory!.Create();
            }
            else if (file.Length >= maxBytes)
            {
                File.Move(FilePath, Path.ChangeExtension(FilePath, ".previous.jsonl"), overwrite: true);
            }

            File.AppendAllText(FilePath, line + "\n");
        }
    }
}
