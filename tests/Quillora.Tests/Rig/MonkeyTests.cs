namespace Quillora.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void Random_taps_back_presses_date_jumps_and_restarts_meet_no_fault()
    {
        Assert.Empty(Monkey.Run(firstSeed: 1, lastSeed: 2, actions: 80, show: false));
    }
}
