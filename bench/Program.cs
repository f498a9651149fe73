using BenchmarkDotNet.Running;

namespace LaunchStomp.Bench;

public static class Program
{
    // Without options every benchmark runs, rather than the switcher asking which.
    public static void Main(string[] args) =>
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length == 0 ? ["--filter", "*"] : args);
}
