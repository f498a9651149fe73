using System.Text.Json;
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Online;

/// <summary>A backend error and the readable report the backend client makes of it.</summary>
public readonly struct BackendError
{
    public readonly string message;
    public readonly int code;

    public BackendError(string message, int code)
    {
        this.message = message;
        this.code = code;
    }

    public string GenerateErrorReport() => "Backend error " + code + ": " + message;
}

/// <summary>
/// The backend account service as this desktop game has it: no server. A sign-in, by the game services' account
/// or by a custom id, answers with a player id that stays the same for the cloud folder (so every machine that
/// shares it is one player) or, without one, for the data folder. Answers come at a later frame, as a server's would;
/// tests script refusals.
/// </summary>
public static class AccountService
{
    public const string TitleId = "LS42A";
    public const string AccountFile = "account.json";
    public const int RefusedCode = 1001, NoCodeCode = 1002;

    public readonly struct Request
    {
        public readonly string kind, key;
        public Request(string kind, string key)
        {
            this.kind = kind;
            this.key = key;
        }
    }

    /// <summary>Every request sent, oldest first: "serverAuthCode" with the title id, or "customId" with the name.</summary>
    public static readonly List<Request> requests = new();
    /// <summary>How many coming requests the service refuses.</summary>
    public static int refuseNext;
    static string? memoryId;

    static AccountService() => GameHost.InitialiseStatics(static () =>
    {
        requests.Clear();
        refuseNext = 0;
        memoryId = null;
    });

    public static void LoginWithServerAuthCode(string titleId, string serverAuthCode, bool createAccount, Action<string> success, Action<BackendError> failure)
    {
        requests.Add(new Request("serverAuthCode", titleId));
        Answer(serverAuthCode.Length > 0, success, failure);
    }

    public static void LoginWithCustomID(string customId, string titleId, bool createAccount, Action<string> success, Action<BackendError> failure)
    {
        requests.Add(new Request("customId", customId));
        Answer(customId.Length > 0, success, failure);
    }

    static void Answer(bool wellFormed, Action<string> success, Action<BackendError> failure)
    {
        if (refuseNext > 0 || !wellFormed)
        {
            if (refuseNext > 0) refuseNext--;
            var error = new BackendError(wellFormed ? "The account was refused" : "The request holds no credentials", wellFormed ? RefusedCode : NoCodeCode);
            CloudFolder.RunOff(static () => { }, () => failure(error));
            return;
        }
        string? folder = CloudFolder.folder ?? GameHost.current?.options.dataDirectory;
        if (folder is null || !Directory.Exists(folder))
        {
            memoryId ??= NewId();
            string id = memoryId;
            CloudFolder.RunOff(static () => { }, () => success(id));
            return;
        }
        string found = "";
        string problem = "";
        CloudFolder.RunOff(() => found = PlayerIdIn(folder, out problem), () =>
        {
            if (found.Length > 0) success(found);
            else failure(new BackendError("The account could not be kept in " + folder + ": " + problem, RefusedCode));
        });
    }

    static string? KnownId(byte[] bytes)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(bytes);
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("playerId", out JsonElement id)
                && id.ValueKind == JsonValueKind.String && id.GetString() is { Length: > 0 and <= 64 } known ? known : null;
        }
        catch (JsonException) { return null; }
    }

    static string NewId() => Guid.NewGuid().ToString("N")[..16].ToUpperInvariant();

    // The id of the folder's account, made at its first sign-in; a damaged file is read as no account only when
    // it can be moved aside, so an id is never silently changed.
    static string PlayerIdIn(string folder, out string problem)
    {
        problem = "";
        string path = Path.Combine(folder, AccountFile);
        string temp = path + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length < 4096 && KnownId(File.ReadAllBytes(path)) is { } known) return known;
            if (File.Exists(path)) File.Move(path, path + ".unreadable-" + Guid.NewGuid().ToString("N")[..8]);
            string made = NewId();
            File.WriteAllText(temp, "{\"playerId\":\"" + made + "\"}");
            File.Move(temp, path, overwrite: false);
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            // A full disk leaves a part of the file: a failed write leaves nothing at all.
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException) { problem += "; " + temp + " could not be removed (" + gone.Message + ")"; }
            return "";
        }
    }
}
