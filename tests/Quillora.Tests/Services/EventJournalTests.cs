/*
 * Appends events to a journal capped at 2000 bytes and reads the file back, first for the exact
 * text of two lines, then for its size and last line after many more.
 */
namespace Quillora.Tests;

public sealed class EventJournalTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_event_is_one_line_of_name_and_parameters_and_the_file_keeps_to_its_cap()
    {
        var journal = new EventJournal(Path.Combine(folder, EventJournal.FileName), maxBytes: 2000);
        journal.Append("c_start_level_0000", []);
        journal.Append("c_adjust_attribution", [("network", "Organic"), ("value", 0.25)]);

        Assert.Equal(["{\"name\":\"c_start_level_0000\",\"parameters\":{}}",
            "{\"name\":\"c_adjust_attribution\",\"parameters\":{\"network\":\"Organic\",\"value\":0.25}}"],
            File.ReadAllLines(Path.Combine(folder, EventJournal.FileName)));

        // Each line takes more than 55 bytes, so 200 of them far exceed the cap. Older lines must
        // give way, as the newest has to be last.
        for (var i = 0; i < 200; i++)
            journal.Append("c_ad_rewarded_total", [("number", i)]);

        var path = Path.Combine(folder, EventJournal.FileName);
        Assert.True(new FileInfo(path).Length <= 2000);
        Assert.Contains("\"number\":199", File.ReadAllLines(path)[^1]);
    }
}
