/*
 * Peels options off the front of the argument span until it is empty. Each match gives a copy of
 * the record with one property changed and the number of words used, so a repeated option keeps
 * its last value. A word that fits no pattern throws a FormatException.
 */
namespace Norvane.Sample;

/// <summary>The command line.</summary>
internal sealed record Options(int? Frames = null, string? Screenshot = null, bool WantsHelp = false)
{
    public const string Usage = """
        A small game that shows Norvane at work.

        Options:
          --frames N         quit after N frames; the exit code is 1 if an error was logged
          --screenshot FILE  save the last frame as PNG
          --help             show this text
        """;

    /// <exception cref="FormatException">An option is unknown or has a bad value.</exception>
    public static Options Parse(ReadOnlySpan<string> args)
    {
        var options = new Options();
        // Valid forms must stay above bare ones: `--frames 0` fails the `when` test, falls to the
        // next `--frames` pattern and throws there.
        while (!args.IsEmpty)
        {
            (options, int used) = args switch
            {
                ["--help", ..] => (options with { WantsHelp = true }, 1),
                ["--frames", var text, ..] when int.TryParse(text, out int frames) && frames > 0 => (options with { Frames = frames }, 2),
                ["--frames", ..] => throw new FormatException("--frames needs a whole number above 0."),
                ["--screenshot", { Length: > 0 } file, ..] => (options with { Screenshot = file }, 2),
                ["--screenshot", ..] => throw new FormatException("--screenshot needs a file name."),
                _ => throw new FormatException($"Unknown option '{args[0]}'. Try --help."),
            };
            // `--frames 5 --help` loses two words on the first pass and one on the second.
            args = args[used..];
        }

        return options;
    }
}
