/*
 * Starts the sample game as a separate process, drives it with xdotool and judges it by its log,
 * exit code and saved pictures. Play launches the game and finds its window, Press sends a key and
 * waits for the answer, and Expect moves a cursor forward through the log, so the order of the
 * calls is the order the lines must come in. The shorter runs go through Tool.Execute instead and
 * need no key presses. Game builds the command line for both and keeps the game's data in the
 * temporary folder.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Raylib_cs;

namespace Norvane.Tests;

/// <summary>Plays the real game in a real window, with real key presses, and follows it by its log.</summary>
[Collection(nameof(VirtualScreen))]
public sealed class SampleGameTests : IDisposable
{
    private readonly TempFolder _temp = new();
    /// <summary>
    /// Filled by the process's output callbacks on other threads while the test reads it.
    /// </summary>
    private readonly ConcurrentQueue<string> _log = new();
    private Process? _game;
    private string _window = "";
    private int _linesRead;

    public void Dispose()
    {
        // The game has to be gone before its data folder is deleted.
        _game?.Kill();
        _game?.WaitForExit();
        _temp.Dispose();
    }

    [Fact]
    public void The_game_plays_pauses_restarts_minimises_and_closes()
    {
        Play();
        Expect("the score is 10.");

        Press("p", "Paused.");
        Press("c", "Saved");
        int before = _log.Count;
        Thread.Sleep(1100);
        Press("c", "Saved");
        byte[][] captures = [.. Directory.GetFiles(_temp["Norvane Sample"], "Launch_1280_720_*.png").Select(File.ReadAllBytes)];
        // Exactly one line may follow the first capture, the second "Saved", so the paused game
        // logs nothing of its own in over a second.
        Assert.Equal((2, before + 1), (captures.Length, _log.Count));
        // Nothing moves while paused, so the two files match byte for byte.
        Assert.Equal(captures[0], captures[1]);

        Press("p", "Resumed.");
        Press("r", "Shutting down.");
        // The restart happens within the same process, so the log and the window stay the same.
        Expect("Launched.");
        Press("3", "Speed set to 3.");
        Expect("the score is 100.");

        Tool.Run("xdotool", "windowminimize", _window);
        Expect("Window minimised.");
        Tool.Run("xdotool", "windowactivate", "--sync", _window);
        Expect("Window restored.");

        Press("alt+F4", "Shutting down.");
        AssertCleanExit();
        // Searches the whole log, because Expect may already have passed this line.
        Assert.Contains(_log, line => line.EndsWith("Focus lost."));
    }

    [Fact]
    public void A_resized_window_is_drawn_and_escape_quits()
    {
        Play("--screenshot", _temp["last.png"]);

        Tool.Run("xdotool", "windowsize", "--sync", _window, "1000", "800");
        Press("m", "Low memory");
        Press("Escape", "Saved");
        AssertCleanExit();

        Image picture = Raylib.LoadImage(_temp["last.png"]);
        // Samples every fourth pixel each way, as 250 by 4 is 1000 and 200 by 4 is 800: i = 251
        // reads the pixel at 4, 4.
        string[] colors = [.. Enumerable.Range(0, 250 * 200).Select(i => $"{Raylib.GetImageColor(picture, i % 250 * 4, i / 250 * 4)}")];
        Assert.Equal((1000, 800), (picture.Width, picture.Height));
        Assert.Equal("{R:18 G:26 B:43 A:255}", colors[0]);
        // A blank picture would have a single colour.
        Assert.InRange(colors.Distinct().Count(), 30, colors.Length);
    }

    [Theory]
    [InlineData("--help", true, 0, "--screenshot FILE")]
    [InlineData("--frames 3", true, 0, "Shutting down.")]
    [InlineData("--frames 0", true, 2, "--frames needs a whole number above 0.")]
    [InlineData("--fast", true, 2, "Unknown option '--fast'.")]
    [InlineData("--frames 1 --screenshot missing/last.png", true, 1, "Can not save 'missing/last.png'")]
    [InlineData("--frames 1", false, 2, "Can not open a window: there is no display")]
    public void The_exit_code_and_one_clear_line_tell_how_a_run_went(string options, bool hasDisplay, int expectedCode, string message)
    {
        // Options are split at spaces, so no single option or path in the cases may contain one.
        ProcessStartInfo start = Game(AppContext.BaseDirectory, options.Split(' '));
        if (!hasDisplay)
            start.Environment.Remove("DISPLAY");

        (int exitCode, string output, string errors) = Tool.Execute(start);

        Assert.Equal(expectedCode, exitCode);
        // A failed run must print exactly one line of errors, while a good run only has to contain
        // the text in its output.
        Assert.Contains(message, exitCode == 0 ? output : Assert.Single(errors.TrimEnd().Split('\n')));
    }

    [Fact]
    public void An_error_logged_during_a_counted_run_fails_it()
    {
        // The altered file goes into a copy, since the other tests run the game from the base
        // directory.
        FileHelper.CopyDirectory(AppContext.BaseDirectory, _temp["game"]);
        _temp.Write("game/Packaged/global-info.json", """{"code":1,"message":"maintenance"}""");

        (int exitCode, _, string errors) = Tool.Execute(Game(_temp["game"], "--frames", "2"));

        Assert.Equal(1, exitCode);
        Assert.Contains("No global information: maintenance", errors);
    }

    /// <summary>
    /// Relative paths in the options, such as missing/last.png, resolve against the temporary
    /// folder.
    /// </summary>
    private ProcessStartInfo Game(string folder, params string[] options) =>
        new("dotnet", [Path.Combine(folder, "Norvane.Sample.dll"), .. options])
        {
            WorkingDirectory = _temp.Root,
            RedirectStandardOutput = true,
            Environment = { ["XDG_DATA_HOME"] = _temp.Root },
        };

    private void Play(params string[] options)
    {
        _game = Process.Start(Game(AppContext.BaseDirectory, options))!;
        // Attached before reading begins, so no line is missed. The end of the output arrives as
        // null and is kept as an empty line.
        _game.OutputDataReceived += (_, line) => _log.Enqueue(line.Data ?? "");
        _game.BeginOutputReadLine();
        Expect("Launched.");
        // The pattern is anchored at both ends, so only a window with exactly this title matches.
        _window = Tool.Run("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Norvane Sample$").Trim();
        Tool.Run("xdotool", "windowactivate", "--sync", _window);
    }

    private void Press(string key, string answer)
    {
        Tool.Run("xdotool", "key", key);
        Expect(answer);
    }

    /// <summary>
    /// Each poll takes at most one new line and moves past it whether it matches or not. A line
    /// once passed can not satisfy a later call, which lets the second "Launched." be told from the
    /// first.
    /// </summary>
    private void Expect(string text) => VirtualScreen.WaitUntil(
        () => _linesRead < _log.Count && _log.ElementAt(_linesRead++).Contains(text),
        () => $"The game never logged '{text}':\n{string.Join('\n', _log)}");

    private void AssertCleanExit()
    {
        Assert.True(_game!.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(0, _game.ExitCode);
    }
}
