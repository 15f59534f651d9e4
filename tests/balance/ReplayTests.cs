/*
 * Runs the benchmarks host in two child processes with one seed and year count, each writing into
 * its own temporary folder, and compares what they leave there. Both processes start before either
 * is awaited, so they run side by side and share nothing but their arguments. The files must agree
 * first in name and then byte for byte. Start builds the command line, and the test method drains
 * the output, checks the exit codes and does the comparing.
 */
using System.Diagnostics;
using Cartridge.Tests.Common;
using Cartridge.Tests.Window;
using Xunit;

namespace Cartridge.Tests.Balance;

/// <summary>
/// The same seed plays the same game: two fresh processes play a few years of the autoplay with one seed and leave
/// byte-identical data folders, the last save taken while work points are on their way.
/// </summary>
public class ReplayTests
{
    private const int Years = 3;
    private const int Seed = 1234;
    /// <summary>
    /// Three minutes, applied to each process in turn.
    /// </summary>
    private const int TimeoutMs = 180_000;

    [Fact]
    public async Task Two_fresh_processes_with_one_seed_save_the_same_bytes()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        var runs = new[] { Start(first.Path), Start(second.Path) };
        foreach (var run in runs)
        {
            // The error stream is read while standard output is drained; reading one after the
            // other could block a child whose error pipe has filled up.
            var error = run.StandardError.ReadToEndAsync();
            string output = await run.StandardOutput.ReadToEndAsync() + await error;
            Assert.True(run.WaitForExit(TimeoutMs), "the replay run did not end");
            Assert.True(run.ExitCode == 0, "the replay run failed: " + output);
        }
        // GetFiles promises no order, so both name lists are sorted before they are compared.
        var names = Directory.GetFiles(first.Path).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(names, Directory.GetFiles(second.Path).Select(Path.GetFileName).Order().ToList());
        Assert.Contains("local_slot_auto.txt", names);
        // The opening brace demands at least one point in the list, as an empty list would not
        // match.
        Assert.Contains("\"spawnedPoints\":[{", File.ReadAllText(Path.Combine(first.Path, "local_slot_auto.txt")));
        foreach (string name in names)
        {
            Assert.True(File.ReadAllBytes(Path.Combine(first.Path, name)).SequenceEqual(File.ReadAllBytes(Path.Combine(second.Path, name))),
                name + " differs between the two runs");
        }
    }

    private static Process Start(string folder)
    {
        string dll = ReplayHostDll;
        Assert.True(File.Exists(dll), "build the solution first: " + dll + " is missing");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Each argument is passed on its own, so a folder path with spaces needs no quoting.
        foreach (string arg in new[] { dll, "--replay", folder, Years.ToString(), Seed.ToString() }) info.ArgumentList.Add(arg);
        return Process.Start(info)!;
    }

    private static string ReplayHostDll => GameProcess.BuiltDll("benchmarks", "Cartridge.Benchmarks.dll");
}
