/*
 * Checks the start of the social network and the delivery of push messages, both of which answer
 * some frames after they are asked. Tests therefore run frames on a BareStage between call and
 * check, and judge the outcome by the host's log, the errors or an event. The log test swaps in
 * ManualPush to deliver at once.
 */
namespace Quillora.Tests;

public sealed class FacebookManagerTests : IDisposable
{
    readonly BareStage bare = new();

    public void Dispose() => bare.Dispose();

    IEnumerable<string> Logged => bare.Host.Lines.Select(line => line.Message);

    [Fact]
    public void The_social_start_answers_later_and_reports_an_activation_once_started()
    {
        var social = Stage.Spawn("FacebookManager", new FacebookManager());
        social.InitializeFacebookSdk();
        Assert.False(Outside.SocialNetwork.IsInitialized);

        bare.Frames(30);
        Assert.True(Outside.SocialNetwork.IsInitialized);
        social.InitializeFacebookSdk();
        // One activation comes from the finished start, the other from the second call, which
        // finds the network already running.
        Assert.Equal(2, Logged.Count(message => message.Contains("activation")));
    }

    [Fact]
    public void A_failed_social_start_is_logged_and_announced()
    {
        // The setting has to be in place before the manager starts the network.
        Settings.Current = new Settings { Social = new SocialSettings { Start = Outcome.Fails } };
        var announced = 0;
        FacebookManager.onFacebookInitialized += () => announced++;

        Stage.Spawn("FacebookManager", new FacebookManager()).InitializeFacebookSdk();
        bare.Frames(30);

        // The event is raised after a failure too, so listeners cannot take it as proof of
        // success.
        Assert.Equal(1, announced);
        Assert.Contains("The social network failed to start.", bare.Errors);
    }

    [Fact]
    public void Push_messages_are_logged_by_sender_and_the_token_is_never_written()
    {
        var push = new ManualPush();
        // Replaced before InitializeMessaging, so that the game subscribes to this instance.
        Outside.Push = push;
        AnalyticsManager.InitializeMessaging();

        push.Deliver("secret-token", new PushMessage("newsletter"));

        Assert.Contains("Received a new message from: newsletter", Logged);
        Assert.DoesNotContain(Logged, message => message.Contains("secret-token"));
    }

    [Fact]
    public void The_local_push_service_hands_out_a_token_later_once_something_listens()
    {
        var tokens = new List<string>();
        Outside.Push.TokenReceived += tokens.Add;
        Assert.Empty(tokens);

        bare.Frames(60);
        Assert.Single(tokens);
    }

    sealed class ManualPush : IPushMessaging
    {
        public event Action<string>? TokenReceived;
        public event Action<PushMessage>? MessageReceived;

        public void Deliver(string token, PushMessage message)
        {
            TokenReceived?.Invoke(token);
            MessageReceived?.Invoke(message);
        }
    }
}
