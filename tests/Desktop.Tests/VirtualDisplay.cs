using System.Diagnostics;

namespace LaunchStomp.Desktop.Tests;

/// <summary>A test that needs a virtual X server; skipped on a machine without Xvfb.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!VirtualDisplay.available) Skip = "no Xvfb on this machine";
    }
}

/// <summary>One Xvfb for the tests that open the window, on a free display number the server picks itself.</summary>
public sealed class VirtualDisplay : IDisposable
{
    internal static bool available => OperatingSystem.IsLinux() && FindOnPath("Xvfb") is not null;

    readonly Process? server;
    public string? display { get; }

    public VirtualDisplay()
    {
        if (!available) return;
        var info = new ProcessStartInfo(FindOnPath("Xvfb")!)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        server = Process.Start(info)!;
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        // The server writes its display number once it accepts clients.
        Task<string?> line = server.StandardOutput.ReadLineAsync();
        if (line.Wait(10_000) && int.TryParse(line.Result, out int n)) display = ":" + n;
    }

    static string? FindOnPath(string tool)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, tool);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        if (server is null) return;
        if (!server.HasExited) server.Kill();
        server.WaitForExit(5000);
        server.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class VirtualDisplayCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "virtual display";
}
