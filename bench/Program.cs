using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(LaunchStomp.Bench.GummyCrowdBench).Assembly).Run(args);
