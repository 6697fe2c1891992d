using Norvane.Engine;
using Norvane.ObjectPool;

namespace Norvane.Runtime;

/// <summary>
/// The link between the engine and the modules: it installs the helpers, applies the frame settings, updates the
/// modules every frame and shuts them down when it is destroyed. Create it first in the launch scene.
/// </summary>
public sealed partial class BaseComponent : TolvernComponent
{
    private const int DefaultDpi = 96;

    private float m_GameSpeedBeforePause = 1;
    private int m_FrameRate = 30;
    private float m_GameSpeed = 1;
    private bool m_RunInBackground = true;
    private bool m_NeverSleep = true;

    /// <summary>The target number of frames per second.</summary>
    public int FrameRate
    {
        get => m_FrameRate;
        set
        {
            m_FrameRate = value;
            if (IsAttached)
                Application.TargetFrameRate = value;
        }
    }

    /// <summary>The time scale. A negative value, or one that is not a number, counts as 0.</summary>
    public float GameSpeed
    {
        get => m_GameSpeed;
        set
        {
            m_GameSpeed = value >= 0 ? value : 0;
            if (IsAttached)
                FrameTime.Scale = m_GameSpeed;
        }
    }

    public bool IsGamePaused => m_GameSpeed <= 0;

    public bool IsNormalGameSpeed => m_GameSpeed == 1;

    public bool RunInBackground
    {
        get => m_RunInBackground;
        set
        {
            m_RunInBackground = value;
            if (IsAttached)
                Application.RunInBackground = value;
        }
    }

    public bool NeverSleep
    {
        get => m_NeverSleep;
        set
        {
            m_NeverSleep = value;
            if (IsAttached)
                Application.SleepTimeout = value ? Application.NeverSleep : Application.SystemSleepSetting;
        }
    }

    /// <summary>Remembers the game speed and sets it to 0. Frames go on, with no scaled time passing.</summary>
    public void PauseGame()
    {
        if (IsGamePaused)
            return;

        m_GameSpeedBeforePause = GameSpeed;
        GameSpeed = 0;
    }

    /// <summary>Returns a paused game to the speed that the last <see cref="PauseGame"/> found, or else to 1.</summary>
    public void ResumeGame()
    {
        if (IsGamePaused)
            GameSpeed = m_GameSpeedBeforePause;
    }

    public void ResetNormalGameSpeed()
    {
        if (!IsNormalGameSpeed)
            GameSpeed = 1;
    }

    internal void Shutdown() => SceneObject.Destroy();

    protected override void OnCreate()
    {
        IsAutoRegister = false;
        base.OnCreate();
        SceneObject.KeepAcrossScenes();
        InstallHelpers();
        Utility.Converter.ScreenDpi = Application.ScreenDpi > 0 ? Application.ScreenDpi : DefaultDpi;

        // Launch-scene values were only stored; now that the component is attached, the setters apply them.
        (FrameRate, GameSpeed, RunInBackground, NeverSleep) = (m_FrameRate, m_GameSpeed, m_RunInBackground, m_NeverSleep);
        Application.LowMemory += OnLowMemory;
    }

    protected override void OnFrame() => TolvernEntry.Update(FrameTime.Elapsed, FrameTime.RealElapsed);

    protected override void OnQuit()
    {
        Application.LowMemory -= OnLowMemory;
        StopAllRoutines();
    }

    protected override void OnTeardown() => TolvernEntry.Shutdown();

    // Static, because the subscription outlives a restart and must not keep the old component in memory.
    private static void OnLowMemory()
    {
        if (GameEntry.GetComponent<ObjectPoolComponent>() is { IsAlive: true } objectPools)
            objectPools.ReleaseAllUnused();
    }
}
