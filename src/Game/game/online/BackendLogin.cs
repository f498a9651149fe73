using LaunchStomp.Engine;

namespace LaunchStomp.Game.Online;

/// <summary>
/// Signs the player in to the backend account service with the game services' account, so that the game holds a
/// backend player id. Actions that wait for the sign-in run once, at its success; while one request is under way
/// later callers only add their action. A developer account refused by the game services' sign-in tries again by
/// its account name. A failure returns to signed out with the waiting actions kept; the next call tries again.
/// </summary>
public static class BackendLogin
{
    public static string ID = "";
    public static bool loggedIn;
    public static bool alreadyTryingToConnect;
    public static string backendPlayerId = "";
    /// <summary>The waiting actions, in the order they came; the same action object waits once.</summary>
    public static readonly List<Action> loginCallback = new();
    public static readonly string[] developerAccounts = { "Quorbit", "Lemvane" };

    static BackendLogin() => GameHost.InitialiseStatics(static () =>
    {
        ID = backendPlayerId = "";
        loggedIn = alreadyTryingToConnect = false;
        loginCallback.Clear();
    });

    public static void Do(Action? action) => Login(action);

    public static void Login(Action? action)
    {
        if (!GameServices.localUserAuthenticated) return;
        if (loggedIn)
        {
            action?.Invoke();
            return;
        }
        if (action is not null && !loginCallback.Contains(action)) loginCallback.Add(action);
        if (alreadyTryingToConnect) return;
        alreadyTryingToConnect = true;
        string? code = GameServices.GetServerAuthCode();
        if (string.IsNullOrEmpty(code))
        {
            Log.Warning("Oops, no server code for some reason");
            GameServices.RequestServerSideAccess(static fresh =>
            {
                Log.Development("Trying to log in to the backend with the server code.");
                Send(fresh ?? "");
            });
            return;
        }
        // The code itself is a credential: it never goes to the log.
        Log.Development("Trying to log in to the backend with the server code.");
        Send(code);
    }

    static void Send(string code) => AccountService.LoginWithServerAuthCode(AccountService.TitleId, code, true, OnLoginSuccess, OnLoginFailure);

    public static void OnLoginSuccess(string playerId)
    {
        Log.Development("Signed in to the backend as " + playerId);
        ID = playerId;
        loggedIn = true;
        alreadyTryingToConnect = false;
        Action[] waiting = loginCallback.ToArray();
        loginCallback.Clear();
        for (int i = 0; i < waiting.Length; i++) waiting[i]();
        backendPlayerId = playerId;
    }

    public static void OnLoginFailure(BackendError error)
    {
        string message;
        if (!Zorb.api) message = "Couldn't get zorbeon username after error:";
        else
        {
            string user = PublisherServices.userName;
            if (Array.IndexOf(developerAccounts, user) >= 0)
            {
                AccountService.LoginWithCustomID(user, AccountService.TitleId, true, OnLoginSuccess, OnLoginFailure2);
                return;
            }
            message = "Something went wrong signing in to the backend:";
        }
        alreadyTryingToConnect = false;
        Log.Error(message);
        Log.Error(error.GenerateErrorReport());
    }

    public static void OnLoginFailure2(BackendError error)
    {
        alreadyTryingToConnect = false;
        Log.Error("Couldn't login with custom ID ");
        Log.Error(error.GenerateErrorReport());
    }
}
