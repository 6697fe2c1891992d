using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Norvane.Tests;

/// <summary>A virtual X screen with a window manager, shared by the window tests. If it can not start, they all fail.</summary>
[CollectionDefinition(nameof(VirtualScreen))]
public sealed partial class VirtualScreen : ICollectionFixture<VirtualScreen.Server>
{
    /// <summary>Polls until something outside the process has happened.</summary>
    public static void WaitUntil(Func<bool> condition, Func<string> failure)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(10))
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(60))
                Assert.Fail(failure());
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeVariable(string name, string value, int overwrite);

    public sealed class Server : IDisposable
    {
        private readonly TempFolder _home = new();
        private readonly Process _server;
        private readonly Process _windowManager;

        public Server()
        {
            var server = new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -screen 0 1400x900x24") { RedirectStandardOutput = true };
            _server = Process.Start(server)!;
            string display = $":{_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";

            // The runtime keeps its own copy of the environment, which native libraries do not see.
            Environment.SetEnvironmentVariable("DISPLAY", display);
            SetNativeVariable("DISPLAY", display, 1);

            _windowManager = Process.Start(new ProcessStartInfo("openbox", ["--startup", $"touch {_home["ready"]}"])
            {
                RedirectStandardError = true,
                Environment = { ["XDG_CONFIG_HOME"] = _home.Root, ["XDG_CACHE_HOME"] = _home.Root },
            })!;
            WaitUntil(() => File.Exists(_home["ready"]), () => "The window manager did not start.");
        }

        public void Dispose()
        {
            // Asked rather than killed, so that the server removes its socket.
            _windowManager.Kill();
            Tool.Run("sh", "-c", $"kill {_server.Id}");
            _server.WaitForExit();
            _home.Dispose();
        }
    }
}
