namespace Quillora.Services;

public static partial class Outside
{
    static IGameServer? gameServer;
    static ProtectedStorage? protectedStorage;

    /// <summary>The server named in the settings, or the local boards while no host is set.</summary>
    public static IGameServer GameServer
    {
        get => gameServer ??= Settings.Current.GameServer is { Host.Length: > 0 } remote
            ? new RemoteGameServer(remote)
            : new LocalGameServer(Path.Combine(Stage.Current.Profile.Folder, Settings.Current.GameServer.LocalBoardsPath));
        set => gameServer = value;
    }

    public static ProtectedStorage ProtectedStorage
    {
        get => protectedStorage ??= new ProtectedStorage(Stage.Current.Profile.PathOf("secrets.json"));
        set => protectedStorage = value;
    }
}
