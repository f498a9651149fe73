/*
 * Runs BackendLogin through a stepped GameHost and checks its flags, the requests that
 * AccountService records and the log. The constructor gives each test a host with no data
 * directory and no cloud folder; tests that need folders call Start again, which replaces that
 * host. A test sets static switches such as AccountService.refuseNext or
 * GameServices.serverAuthCode, calls Login or lets the hub do it, then calls Answered to step
 * frames until the sign-in is over. The switches must be set before Login, because the answer is
 * worked out from there on.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests.Online;

/// <summary>The backend sign-in against the local account service, its refusals scripted.</summary>
public sealed class BackendLoginTests : IDisposable
{
    readonly List<string> folders = new();
    GameHost host;

    public BackendLoginTests() => host = Start(null, null);

    public void Dispose()
    {
        host.Dispose();
        // The folders go after the host has ended, so nothing is still using them; the check
        // allows for one that is already gone.
        foreach (string d in folders) if (Directory.Exists(d)) Directory.Delete(d, true);
    }

    string Folder()
    {
        string d = GameTestKit.NewDataDirectory();
        folders.Add(d);
        return d;
    }

    GameHost Start(string? data, string? cloud)
    {
        // The constructor's call finds the field still null, hence the null check; later calls end
        // the running host before the next one is made.
        host?.Dispose();
        host = new GameHost(new HostOptions { dataDirectory = data });
        // The folder is chosen before the game is installed, so the start-up that follows already
        // runs with it.
        CloudFolder.Choose(cloud);
        GameSetup.Install(host);
        Master.MandatoryInitialize();
        return host;
    }

    /// <summary>
    /// Steps up to 120 frames and returns early once neither the sign-in nor the cloud folder has
    /// work. It returns at once if no sign-in has begun, and it does not fail at the limit: the
    /// caller's own assertions must show a sign-in that never ended.
    /// </summary>
    void Answered()
    {
        for (int i = 0; i < 120 && (BackendLogin.alreadyTryingToConnect || CloudFolder.working); i++)
        {
            CloudFolder.Settle();
            host.Step();
        }
    }

    [Fact]
    public void The_hub_signs_in_to_the_backend_after_the_game_services_once()
    {
        // No test code calls Login here. Twelve frames, 0.2 s at 60 a second, give the hub time to
        // begin the sign-in itself.
        host.StepFrames(12);
        Answered();
        Assert.True(BackendLogin.loggedIn);
        Assert.Single(AccountService.requests);
        Assert.Equal(BackendLogin.ID, BackendLogin.backendPlayerId);
    }

    [Fact]
    public void Actions_that_come_while_a_sign_in_is_under_way_wait_for_it_and_run_once_each()
    {
        int a = 0, b = 0;
        Action first = () => a++, second = () => b++;
        BackendLogin.Login(first);
        BackendLogin.Login(second);
        // The same delegate is handed in twice and must still run once, so a ends at 1 and not 2.
        BackendLogin.Login(first);
        Assert.Equal(0, a + b);
        Answered();
        Assert.Equal((1, 1), (a, b));
        Assert.Single(AccountService.requests);

        // Already signed in, so the action runs inside the call: b goes from 1 to 2 with no frame
        // stepped and no further request.
        BackendLogin.Login(second);
        Assert.Equal(2, b);
        Assert.Single(AccountService.requests);
    }

    [Fact]
    public void A_refusal_clears_the_request_and_the_next_sign_in_runs_the_kept_actions()
    {
        int runs = 0;
        AccountService.refuseNext = 1;
        BackendLogin.Login(() => runs++);
        Answered();
        Assert.False(BackendLogin.loggedIn);
        Assert.False(BackendLogin.alreadyTryingToConnect);
        Assert.Contains(Log.Entries, e => e.level == LogLevel.Error && e.message.Contains("Backend error", StringComparison.Ordinal));

        // Passing null adds no action, so the one run counted below can only be the action kept
        // from the refused attempt.
        BackendLogin.Login(null);
        Answered();
        Assert.True(BackendLogin.loggedIn);
        Assert.Equal(1, runs);
        Assert.Equal(2, AccountService.requests.Count);
    }

    [Theory]
    [InlineData("Quorbit", true)]
    [InlineData("ana", false)]
    public void A_refused_developer_account_tries_again_by_its_name(string user, bool retried)
    {
        PublisherServices.signedInUser = user;
        // One refusal is scripted, so it hits the first request. A retry under the user's name is
        // then accepted, which is why loggedIn and the customId request are both expected to equal
        // retried.
        AccountService.refuseNext = 1;
        BackendLogin.Login(null);
        Answered();
        Assert.Equal(retried, AccountService.requests.Exists(r => r.kind == "customId" && r.key == user));
        Assert.Equal(retried, BackendLogin.loggedIn);
    }

    [Fact]
    public void Without_a_server_code_another_is_asked_for_and_the_sign_in_goes_on()
    {
        GameServices.serverAuthCode = null;
        BackendLogin.Login(null);
        Answered();
        Assert.True(BackendLogin.loggedIn);
        Assert.Contains(Log.Entries, e => e.message.Contains("no server code", StringComparison.Ordinal));
        // Read after the sign-in, so the code looked for is the newly fetched one; it must not
        // appear in any log message.
        Assert.DoesNotContain(Log.Entries, e => GameServices.serverAuthCode is { } code && e.message.Contains(code, StringComparison.Ordinal));
    }

    [Fact]
    public void Signed_out_of_the_game_services_a_sign_in_is_ignored_and_its_action_dropped()
    {
        GameServices.localUserAuthenticated = false;
        int runs = 0;
        BackendLogin.Login(() => runs++);
        // The second Login is made signed in, so an action wrongly kept from the first would run
        // now. This differs from a refusal, after which the actions are kept.
        GameServices.localUserAuthenticated = true;
        BackendLogin.Login(null);
        Answered();
        Assert.Equal(0, runs);
    }

    [Fact]
    public void Machines_that_share_a_cloud_folder_are_one_player_and_a_data_folder_alone_is_its_own()
    {
        string cloud = Folder(), dataA = Folder(), dataB = Folder(), dataC = Folder();
        string IdOf(string data, string? shared)
        {
            Start(data, shared);
            host.StepFrames(12);
            Answered();
            Assert.True(BackendLogin.loggedIn);
            return BackendLogin.ID;
        }
        // The four starts run in this order. The last one opens dataC again after its host was
        // replaced, so an equal ID shows that the account was read back from the folder.
        string a = IdOf(dataA, cloud), b = IdOf(dataB, cloud), c = IdOf(dataC, null), again = IdOf(dataC, null);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.Equal(c, again);
    }

    [Fact]
    public void An_account_that_cannot_be_written_leaves_no_temporary_file_behind()
    {
        string data = Folder();
        // Something in the account file's place: the write is made and its rename fails, as on a full disk.
        Directory.CreateDirectory(Path.Combine(data, AccountService.AccountFile));
        // The constructor's host has no data directory, so a new start on this folder is needed
        // for the account write to meet the obstacle.
        host = Start(data, null);
        host.StepFrames(12);
        Answered();
        Assert.False(BackendLogin.loggedIn);
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
    }
}
