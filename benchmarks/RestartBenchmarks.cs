using System.Collections;
using Norvane.Engine;

namespace Norvane.Benchmarks;

/// <summary>The frame of a restart, with a running routine on each root object, per object.</summary>
/// <remarks>Filling the scene is not timed, so an iteration is one short call.</remarks>
[WarmupCount(20), IterationCount(200)]
public class RestartBenchmarks
{
    private const int Few = 1_000;
    private const int Many = 20_000;
    private const int Rehearsals = 4_000;

    private FrameLoop _loop = null!;

    [GlobalSetup]
    public void Launch()
    {
        var scene = new SceneDefinition("Launch", () => new SceneObject("Framework").AddComponent(new BaseComponent()));
        _loop = new FrameLoop(new HeadlessHost(), [scene]);

        // Otherwise the small scene is measured before the code is fully optimised, which flatters the large one.
        for (int i = 0; i < Rehearsals; i++)
        {
            Fill(Few);
            Restart();
        }
    }

    [GlobalCleanup]
    public void Quit() => _loop.Dispose();

    [IterationSetup(Target = nameof(SceneOf1000))]
    public void FillSmallScene() => Fill(Few);

    [IterationSetup(Target = nameof(SceneOf20000))]
    public void FillLargeScene() => Fill(Many);

    [Benchmark(Baseline = true, OperationsPerInvoke = Few)]
    public void SceneOf1000() => Restart();

    [Benchmark(OperationsPerInvoke = Many)]
    public void SceneOf20000() => Restart();

    private void Fill(int count)
    {
        for (int i = 0; i < count; i++)
            new SceneObject().AddComponent(new Idler());

        _loop.Step(0);
    }

    private void Restart()
    {
        GameEntry.Shutdown(ShutdownType.Restart);
        _loop.Step(0);
    }

    private sealed class Idler : EngineScriptComponent
    {
        protected override void OnCreate() => StartRoutine(Idle());

        private static IEnumerator Idle()
        {
            while (true)
                yield return null;
        }
    }
}
