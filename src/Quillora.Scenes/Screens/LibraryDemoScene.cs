/*
 * Lays out a one-screen timer and hands its readout and two buttons to a SampleCodes component on
 * the root node. Build makes those three nodes first, because each is needed twice: once in the
 * layout and once for the component that is looked up on it. Neither button gets a click action
 * here; SampleCodes receives their ActionButtons instead.
 */
namespace Quillora.Scenes;

/// <summary>The library's demonstration: a seconds timer that goes on across runs, with a start and a stop button.</summary>
public static class LibraryDemoScene
{
    /// <summary>
    /// Also names the root node that Build returns.
    /// </summary>
    public const string Name = "library-demo";

    const float SecondsSize = 150;
    const float ReadoutWidth = 560;
    const float ReadoutHeight = 180;
    const float CardHeight = 480;
    const float ClockSize = 96;
    const float ButtonWidth = 380;

    public static Node Build()
    {
        var seconds = Kit.Text("0", SecondsSize, Theme.Ink, ReadoutWidth, ReadoutHeight).Named("Seconds");
        var start = Kit.Button("Start", width: ButtonWidth).Named("Start");
        // Given the primary height and the shared width, so that it matches Start beside it in the
        // row.
        var stop = Kit.SecondaryButton("Stop", width: ButtonWidth, height: Theme.PrimaryHeight).Named("Stop");

        return new Node(Name,
                Kit.Picture(Art.Background(0), Screen.Size).Named("Background").Stretched(),
                Audio.Build(),
                Kit.Column(Theme.Gap * 2,
                    Kit.Title("Seconds timer", Tone.Glass),
                    Kit.Body("It counts real seconds while it runs and goes on from there next time.", Tone.Glass, lines: 2),
                    Kit.Card(new(Theme.DialogWidth, CardHeight),
                        Kit.Column(Theme.Gap,
                            Kit.Icon(Art.Clock, ClockSize, Theme.Ink),
                            seconds,
                            Kit.Text("seconds", Theme.BodySize, Theme.Ink, ReadoutWidth, 50)).At(0, Theme.Lip / 2)),
                    Kit.Row(Theme.Gap, start, stop)))
            .Stretched()
            .With(new SampleCodes
            {
                buttonStartGame = start.Get<ActionButton>(),
                buttonStopGame = stop.Get<ActionButton>(),
                textTimer = seconds.Get<Label>(),
            });
    }
}
