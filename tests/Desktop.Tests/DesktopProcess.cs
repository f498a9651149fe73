using System.Diagnostics;

namespace LaunchStomp.Desktop.Tests;

/// <summary>The built game run as a child process, as a player starts it, with its output and exit code.</summary>
internal sealed class DesktopProcess : IDisposable
{
    static readonly string Dll = Path.Combine(AppContext.BaseDirectory, "LaunchStomp.Desktop.dll");
    static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } p ? p : "dotnet";

    readonly Process process;
    readonly Task<string> stdout, stderr;

    public DesktopProcess(IReadOnlyDictionary<string, string?> environment, params string[] args)
        : this(false, environment, args)
    {
    }

    DesktopProcess(bool signalsAtDefault, IReadOnlyDictionary<string, string?> environment, string[] args)
    {
        var info = new ProcessStartInfo(signalsAtDefault ? "env" : Dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (signalsAtDefault)
        {
            info.ArgumentList.Add("--default-signal=HUP,INT,TERM");
            info.ArgumentList.Add(Dotnet);
        }
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(Dll);
        foreach (string a in args) info.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
        {
            if (value is null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        process = Process.Start(info)!;
        stdout = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    /// <summary>
    /// Started with the hang-up, interrupt and terminate signals at their defaults: a test run from a background job
    /// ignores the interrupt, the game would inherit that, and the runtime leaves a signal ignored at start alone.
    /// </summary>
    public static DesktopProcess WithSignalsAtDefault(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        new(true, environment, args);

    public int id => process.Id;

    /// <summary>Waits for the end; a game still running after the timeout is killed and the test fails.</summary>
    public (int exit, string output, string errors) Wait(int seconds = 60)
    {
        if (!process.WaitForExit(seconds * 1000))
        {
            process.Kill(true);
            Assert.Fail("the game did not end within " + seconds + " s");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    public static (int exit, string output, string errors) Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        using var p = new DesktopProcess(environment, args);
        return p.Wait();
    }

    public static (int exit, string output, string errors) Run(params string[] args) =>
        Run(new Dictionary<string, string?>(), args);

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(true);
        process.Dispose();
    }
}
