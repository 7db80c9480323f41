/*
 * Assembles a scene for trying out consent without the ad facade: MyAdManagerTemp stands where
 * other scenes have MyAdManager, and there are no house ad views. Build makes the buttons and the
 * hidden settings tab first, hands them to the BrenloGdprTester through its fields, and attaches
 * the tester to the root last.
 */
namespace Quillora.Scenes;

/// <summary>
/// The consent tester: the consent flow runs with an ad start that does nothing, the tester can forget the
/// stored answer, and its settings tab holds the privacy-settings button.
/// </summary>
public static class ConsentTestScene
{
    public const string Name = "consent-test";

    public static Node Build()
    {
        // The popup goes to the consent manager and the node goes into the tree below, so both
        // must come from this same call.
        var doNotSell = PrivacyViews.DoNotSell(out var popup);
        var tester = new BrenloGdprTester();
        // These buttons are built without a click action; the tester receives their ActionButton
        // components instead, so a button left out of the assignment below would have nothing here
        // to drive it.
        var reset = Kit.Button("Reset consent", width: 560, height: 130).Named("ResetConsent");
        var open = Kit.SecondaryButton("Settings", width: 560, height: 120).Named("OpenSettings");
        var close = Kit.CloseButton().Named("CloseSettings");
        // Starts hidden, with its own canvas at 20, well under the consent forms' 96.
        var settingsTab = new Node("SettingsTab",
                Kit.Veil(),
                Kit.Card(new(Theme.DialogWidth, 420),
                        Kit.Column(Theme.Gap, Kit.Title("Settings"), PrivacyViews.SettingsButton()).At(0, Theme.Lip / 2),
                        close.Pinned(Placement.TopRight, 20, 20)))
            .Stretched()
            .With(new Canvas(20))
            .Hidden();
        (tester.resetConsentButton, tester.openSettingsButton, tester.closeSettingsButton, tester.settingsTab) =
            (reset.Get<ActionButton>(), open.Get<ActionButton>(), close.Get<ActionButton>(), settingsTab);

        return new Node(Name,
                Kit.Picture(Art.Background(0), Screen.Size).Stretched(),
                Audio.Build(),
                new Node("EventManager").With(new EventManager()),
                new Node("BrenloGdprManager").With(new BrenloGdprManager { customGdpr = popup }),
                new Node("MyAdManagerTemp").With(new MyAdManagerTemp()),
                Kit.Column(Theme.Gap * 2,
                    Kit.Title("Consent tester", Tone.Glass),
                    Kit.Body("Forget the stored answer, then start again to see the consent form.", Tone.Glass, lines: 2),
                    reset,
                    open),
                settingsTab,
                doNotSell,
                ConsentViews.Build())
            .Stretched()
            .With(tester);
    }
}
