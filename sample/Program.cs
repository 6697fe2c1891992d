/*
 * Parses the options, plays, and reports through the exit code: 0 for success, 1 for a failed
 * screenshot or for errors logged in a run with --frames, 2 for a bad option or an unavailable
 * display.
 */
using Norvane.Desktop;
using Norvane.Engine;
using Norvane.Sample;

try
{
    Options options = Options.Parse(args);
    if (!options.WantsHelp)
        return Play(options);

    Console.WriteLine(Options.Usage);
    return 0;
}
catch (Exception error) when (error is FormatException or DisplayUnavailableException)
{
    Console.Error.WriteLine(error.Message);
    return 2;
}

static int Play(Options options)
{
    int errors = 0;
    EngineLog.Written += entry => errors += entry.Level == EngineLogLevel.Error ? 1 : 0;

    using (var host = new DesktopHost(Application.ProductName))
    using (var loop = new FrameLoop(host, [new SceneDefinition("Launch", () => LaunchScene.Build(host, options.Frames))]))
    {
        loop.Run();
        // The picture is taken after the loop has ended but before the host is disposed, as it
        // comes from the host.
        if (options.Screenshot is { } path && !Pictures.TrySave(host.CaptureScreen(), path))
            return 1;
    }

    return options.Frames is not null && errors > 0 ? 1 : 0;
}
