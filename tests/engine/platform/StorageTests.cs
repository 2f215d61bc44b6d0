/*
 * Checks the files that the engine keeps in its data folder: a log of JSON lines that is limited
 * in size, and secrets that are stored unreadably. The tests write through the storage classes,
 * then look at the files themselves. The damage test also starts the game loop on a second folder
 * to act as the next run.
 */
using System.Text.Json.Nodes;

namespace Velmora.Engine.Tests;

public sealed class StorageTests : EngineTest
{
    [Fact]
    public void ALinesFileStaysBoundedAndKeepsTheNewestRecords()
    {
        var file = new JsonLinesFile("bounded", maxBytes: 1000);
        for (var i = 0; i < 200; i++)
        {
            // The line break must be escaped in the file, or a record would span two lines and the
            // last line would not parse.
            file.Append(new JsonObject { ["text"] = "two\nlines", ["number"] = i });
        }

        // The records come to over 6000 bytes, so older ones must have been dropped from the files
        // together.
        Assert.InRange(new FileInfo(file.FilePath).Directory!.GetFiles("bounded*").Sum(part => part.Length), 1000, 2200);
        Assert.Equal(199, (int)JsonNode.Parse(File.ReadLines(file.FilePath).Last())!["number"]!);
    }

    [Fact]
    public void ASecretIsReadBackButIsNowhereInTheClear()
    {
        ProtectedStorage.Set("token", "open-sesame");

        Assert.Equal("open-sesame", ProtectedStorage.Get("token"));
        Assert.All(FilesIn(Application.DataFolder), file => Assert.DoesNotContain("open-sesame", File.ReadAllText(file)));
        if (!OperatingSystem.IsWindows())
        {
            // Windows has no such modes and the call throws there.
            var mode = File.GetUnixFileMode(Path.Combine(Application.DataFolder, "protected"));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, mode);
        }

        ProtectedStorage.Delete("token");
        Assert.Null(ProtectedStorage.Get("token"));
    }

    /// <summary>
    /// The empty type garbles just files without an extension, which the secret must survive.
    /// </summary>
    [Theory]
    [InlineData("", "open-sesame")]
    [InlineData(".secret", null)]
    [InlineData(".xml", null)]
    public void TheNextRunReadsTheSecretOrRecoversFromDamage(string garbledType, string? expected)
    {
        ProtectedStorage.Set("token", "open-sesame");
        var nextRun = Path.Combine(Application.DataFolder, "next");
        // Listed before the loop starts on the other folder, so these are the first run's files.
        var files = FilesIn(Path.Combine(Application.DataFolder, "protected"));
        GameLoop.Start(nextRun, Clock);
        foreach (var file in files)
        {
            var text = Path.GetExtension(file) == garbledType ? "<gar\0bled" : File.ReadAllText(file);
            AtomicFile.WriteAllText(Path.Combine(nextRun, "protected", Path.GetFileName(file)), text);
        }

        Assert.Equal(expected, ProtectedStorage.Get("token"));
        ProtectedStorage.Set("token", "anew");
        Assert.Equal("anew", ProtectedStorage.Get("token"));
    }

    private static string[] FilesIn(string folder) => Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
}
