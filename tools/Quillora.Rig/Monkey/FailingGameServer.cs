/*
 * Decides for each asynchronous server call, by one draw, whether it is forwarded or replaced by a
 * task that fails later or never completes. Calls without a result are wrapped to return a dummy
 * value, so that all of them share the generic Call. Restoring a session and opening a socket
 * return directly and take no draw.
 */
namespace Quillora.Rig;

/// <summary>
/// The game server, but its calls fail at the run's rate: the server refuses, the request times out, or
/// no answer ever comes.
/// </summary>
sealed class FailingGameServer(IGameServer inner, Failures failures) : IGameServer, IDisposable
{
    const string Service = "server";

    public IServerSession? RestoreSession(string authToken, string refreshToken) => inner.RestoreSession(authToken, refreshToken);
    public Task<IServerSession> AuthenticateDeviceAsync(string deviceId) => Call(() => inner.AuthenticateDeviceAsync(deviceId));
    public Task<IServerSession> RefreshSessionAsync(IServerSession session) => Call(() => inner.RefreshSessionAsync(session));
    public Task<ServerAccount> GetAccountAsync(IServerSession session) => Call(() => inner.GetAccountAsync(session));

    public Task UpdateUsernameAsync(IServerSession session, string username) =>
        Call(async () =>
        {
            // Awaited inside the lambda so that the inner call's own exception still reaches the
            // caller; the true only gives Call a result type.
            await inner.UpdateUsernameAsync(session, username);
            return true;
        });

    public Task WriteRecordAsync(IServerSession session, string boardId, long score, long subScore, string metadata) =>
        Call(async () =>
        {
            await inner.WriteRecordAsync(session, boardId, score, subScore, metadata);
            return true;
        });

    public Task<IReadOnlyList<ServerRecord>> ListRecordsAsync(IServerSession session, string boardId, int limit) =>
        Call(() => inner.ListRecordsAsync(session, boardId, limit));

    public Task<IReadOnlyList<ServerRecord>> ListRecordsAroundOwnerAsync(IServerSession session, string boardId, string ownerId, int limit) =>
        Call(() => inner.ListRecordsAroundOwnerAsync(session, boardId, ownerId, limit));

    public IServerSocket NewSocket() => inner.NewSocket();

    /// <summary>
    /// The inner server is disposed along with this wrapper, but only if it is disposable.
    /// </summary>
    public void Dispose() => (inner as IDisposable)?.Dispose();

    Task<T> Call<T>(Func<Task<T>> call)
    {
        // Continuations are queued rather than run inside SetException, so awaiting code does not
        // execute in the middle of the timer's callback.
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        switch (failures.Draw(failures.ServerRate, Service))
        {
            case Failure.None:
                // Only this path invokes the inner server, so a score write that draws a failure
                // leaves no record behind.
                return call();
            case Failure.Refuses:
                Later.OnMainThread(0.1f, () => answer.SetException(new GameServerException("The server refused the request.")));
                break;
            case Failure.TimesOut:
                Later.OnMainThread(Failures.TimeoutSeconds, () => answer.SetException(new TimeoutException("The server did not answer in time.")));
                break;
        }
        // Failures surface when the task is awaited, not from Call itself. After a stall nothing
        // ever completes this task, so an await without a timeout of its own does not return.
        return answer.Task;
    }
}
