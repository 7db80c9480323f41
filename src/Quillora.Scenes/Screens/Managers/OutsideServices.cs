/*
 * Builds one node per manager under a common root and fills the managers with what they need from
 * Art, Settings and the reminder table. Build only constructs and wires: it calls no method of a
 * manager. The managers hold no references to each other here, but the background list shares its
 * index order with the one DataScene builds.
 */
namespace Quillora.Scenes;

/// <summary>
/// The managers that speak to the outside services (analytics, attribution, the social network, the
/// reminders), and the reward icons, backgrounds and texts that the screens take from them.
/// </summary>
public static class OutsideServices
{
    /// <summary>
    /// Both icon names go into each notification as plain strings, so a wrong name is not caught at
    /// compile time.
    /// </summary>
    const string ReminderSmallIcon = "quill";
    const string ReminderLargeIcon = "app-icon";

    /// <summary>One reminder for each day of the week.</summary>
    static readonly (string Title, string Text)[] Reminders =
    [
        ("Words in waiting", "Your next sentence is shuffled and ready. Tap the words back into place."),
        ("A fact to uncover", "Every solved sentence is a small surprise. Find out today's."),
        ("Your daily gift is ready", "Open the gift on the home screen and collect your coins."),
        ("A quiet moment?", "One sentence, a few minutes. Come and rebuild it."),
        ("Stars to earn", "Every solved sentence brings you closer to the next star reward."),
        ("The map goes on", "More levels wait further along your map."),
        ("Stuck on a sentence?", "Your hints are ready on the level screen whenever you need them."),
    ];

    public static Node Build()
    {
        var analytics = new Node("AnalyticsManager");
        analytics.Add(new FirstExecution());
        analytics.Add(new AnalyticsManager());

        var attribution = new Node("AdjustController");
        // The token is read once, while the tree is built, so Settings.Current must be ready
        // before Build runs.
        attribution.Add(new AdjustController { appToken = Settings.Current.Attribution.AppToken });

        var social = new Node("FacebookManager");
        social.Add(new FacebookManager());

        var resources = new Node("ResourcesManager");
        // Backgrounds are matched by position: entry i pairs the selection picture with the
        // full-size one, and DataScene walks the same Art.Backgrounds for its data. Index 3, for
        // example, is the first it marks special, as 3 % 4 == 3. Filtering or reordering one list
        // alone would break the match.
        resources.Add(new ResourcesManager
        {
            rewardIcons =
            [
                new() { rewardType = RewardType.CLUE, icon = Art.HintClue },
                new() { rewardType = RewardType.REMOVE, icon = Art.HintRemove },
                new() { rewardType = RewardType.HELP, icon = Art.HintHelp },
                new() { rewardType = RewardType.COIN, icon = Art.Coin },
                new() { rewardType = RewardType.ALL_HINT, icon = Art.HintAll },
            ],
            backgroundImages = [.. Art.Backgrounds.Select((_, index) => new ResourcesBackgroundImage
            {
                selectionImage = Art.Backgrounds[index],
                bigSizeImage = Art.Background(index),
            })],
        });

        var localization = new Node("LocalizationManager");
        localization.Add(new LocalizationManager());

        var reminders = new Node("NotificationManager");
        // One notification per entry of Reminders, in table order; no day or time is set here.
        reminders.Add(new NotificationManager
        {
            notifications = [.. Reminders.Select(reminder => new Notification
            {
                title = reminder.Title,
                text = reminder.Text,
                smallIcon = ReminderSmallIcon,
                largeIcon = ReminderLargeIcon,
            })],
        });

        return new Node("OutsideServices", analytics, attribution, social, resources, localization, reminders);
    }
}
