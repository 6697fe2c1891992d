/*
 * Runs a child process for a test and captures its output and error text with line ends unified to
 * "\n". Run and RunIn also demand exit code 0 and show both texts on failure, while Execute leaves
 * the exit code to its caller. A process still running after two minutes is killed with its
 * children and fails the test.
 */
using System.Diagnostics;

namespace Norvane.Tests;

/// <summary>Runs other programs.</summary>
public static class Tool
{
    /// <summary>Runs a program that must succeed, and returns its output.</summary>
    public static string Run(string program, params string[] arguments) => RunIn("", program, arguments);

    public static string RunIn(string folder, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { WorkingDirectory = folder, Environment = { ["LC_ALL"] = "C.UTF-8" } };
        (int exitCode, string output, string errors) = Execute(start);
        Assert.True(exitCode == 0, $"{program} {string.Join(' ', arguments)} ended with {exitCode}:\n{output}{errors}");
        return output;
    }

    public static (int ExitCode, string Output, string Errors) Execute(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using Process process = Process.Start(start)!;
        // Both streams are read while the process runs; a pipe that filled up unread would block
        // the child until the time limit.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{start.FileName} did not end.");
        }

        return (process.ExitCode, output.Result.ReplaceLineEndings("\n"), errors.Result.ReplaceLineEndings("\n"));
    }
}
