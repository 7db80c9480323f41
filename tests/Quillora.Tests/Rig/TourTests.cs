/*
 * Runs the tour with no stop singled out, into a temporary folder, and expects no complaints and
 * exactly one PNG named after each stop, with no other file beside them.
 */
namespace Quillora.Tests;

public sealed class TourTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Every_stop_of_the_tour_is_reached_by_taps_and_pictured_without_a_blemish()
    {
        Assert.Empty(Tour.Run(folder, (54, 96), only: []));
        Assert.Equal(Tour.Stops.Select(stop => stop.Name + ".png").Order(), folder.GetFiles().Select(file => file.Name).Order());
    }
}
